using System.Numerics;
using Inkbrawl.Art.Drawing;
using Inkbrawl.Art.Figures;

namespace Inkbrawl.Art.Effects;

/// <summary>Builds effect rigs: a few free bones keyed over one motion.</summary>
public static class EffectRig
{
    /// <summary>The name of an effect's only state.</summary>
    public const string Play = "Play";

    /// <summary>A rig of root bones (each at its position, drawn in list order) playing one eased motion.</summary>
    public static FigureRig Build(IEnumerable<(string Name, Vector2 Position, Sketch Drawing)> bones, float length, bool loop, params (float Time, PoseBuilder Pose)[] keys) =>
        Build(bones, length, loop, smooth: true, keys);

    /// <summary>A rig of root bones playing one motion, eased between keys or linear.</summary>
    public static FigureRig Build(IEnumerable<(string Name, Vector2 Position, Sketch Drawing)> bones, float length, bool loop, bool smooth, params (float Time, PoseBuilder Pose)[] keys)
    {
        var list = bones.Select((b, i) => new FigureBone(b.Name, null, b.Position, b.Drawing, i)).ToList();
        var motion = new FigureMotion(Play, length, loop, keys.Select(k => (k.Time, k.Pose.Build())).ToList(), smooth);
        return new FigureRig(list, [motion]);
    }

    /// <summary>The direction from one point to another in degrees, clockwise on screen, for turning a projectile.</summary>
    public static float Heading(Vector2 from, Vector2 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) * (180f / MathF.PI);
}
