using Inkbrawl.Art.Looks;
using Inkbrawl.Engine;

namespace Inkbrawl.Art.Effects;

/// <summary>The colours and shape a hero's effects are drawn with.</summary>
public sealed record EffectStyle(HeroWorld World, EffectShape Shape, Color Glow, Color Core, Color Accent)
{
    /// <summary>The style of a hero's look.</summary>
    public static EffectStyle Of(HeroLook look) => new(look.World, look.Effect, look.Palette.Glow, look.Palette.GlowCore, look.Palette.Accent);

    /// <summary>The glow at an opacity.</summary>
    public Color Haze(float alpha) => Glow.WithAlpha(alpha);
}
