using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Figures.Parts;
using Inkbrawl.Art.Looks;

namespace Inkbrawl.Art.Figures;

/// <summary>Builds the rig of any hero from its look: the same skeleton, dressed and proportioned per hero.</summary>
public static class FigureRigBuilder
{
    /// <summary>The rig of the look, with every motion of <see cref="FigureMotions"/>.</summary>
    public static FigureRig Build(HeroLook look)
    {
        var m = new FigureMetrics(look.Build);
        var coversHand = PropDrawing.CoversHand(look.Prop);
        // Layers, back to front: cape, far arm, far leg, near leg, hips, torso, head, near arm with its prop, stars, hit flashes.
        var bones = new List<FigureBone>
        {
            new(FigureBones.Hips, null, m.HipsPosition, PelvisDrawing.Draw(look, m), 8),
            new(FigureBones.Torso, FigureBones.Hips, Vector2.Zero, TorsoDrawing.Draw(look, m), 9),
            // Capes and scarves swing from the neck.
            new(FigureBones.Back, FigureBones.Torso, m.NeckPosition, new Sketch().Append(BackDrawing.Draw(look, m), Matrix3x2.CreateTranslation(-m.NeckPosition)), 0),
            new(FigureBones.Head, FigureBones.Torso, m.NeckPosition, HeadDrawing.Draw(look, m), 10),
            new(FigureBones.Daze, FigureBones.Head, m.Crown, DazeDrawing.Draw(m), 16),
            new(FigureBones.ArmBack, FigureBones.Torso, m.BackShoulder, ArmDrawing.Upper(look, m, far: true), 2),
            new(FigureBones.ForearmBack, FigureBones.ArmBack, new Vector2(0f, m.Arm), ArmDrawing.Lower(look, m, far: true), 3),
            new(FigureBones.PropBack, FigureBones.ForearmBack, m.HandCenter, PropDrawing.Back(look, m), 1),
            new(FigureBones.ThighBack, FigureBones.Hips, m.BackHip, LegDrawing.Thigh(look, m, far: true), 4),
            new(FigureBones.ShinBack, FigureBones.ThighBack, new Vector2(0f, m.Leg), LegDrawing.Shin(look, m, far: true), 4),
            new(FigureBones.ThighFront, FigureBones.Hips, m.FrontHip, LegDrawing.Thigh(look, m, far: false), 6),
            new(FigureBones.ShinFront, FigureBones.ThighFront, new Vector2(0f, m.Leg), LegDrawing.Shin(look, m, far: false), 6),
            new(FigureBones.ArmFront, FigureBones.Torso, m.FrontShoulder, ArmDrawing.Upper(look, m, far: false), 12),
            new(FigureBones.ForearmFront, FigureBones.ArmFront, new Vector2(0f, m.Arm), ArmDrawing.Lower(look, m, far: false), 13),
            new(FigureBones.PropFront, FigureBones.ForearmFront, m.HandCenter, PropDrawing.Front(look, m), coversHand ? 14 : 11),
            // Flashes where a punch or kick lands, shown only at the moment of the hit.
            new(FigureBones.HitFront, FigureBones.ForearmFront, m.HandCenter + new Vector2(0f, m.Hand), ImpactDrawing.Draw(look, m), 17),
            new(FigureBones.HitBack, FigureBones.ForearmBack, m.HandCenter + new Vector2(0f, m.Hand), ImpactDrawing.Draw(look, m), 17),
            new(FigureBones.HitKick, FigureBones.ShinFront, new Vector2(m.Limb * 1.2f, m.Leg), ImpactDrawing.Draw(look, m), 17),
        };
        return new FigureRig(bones, FigureMotions.For(m));
    }
}
