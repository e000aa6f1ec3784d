namespace Inkbrawl.Engine;

/// <summary>Conversions between linear gain and decibels, with -80 dB as silence.</summary>
public static class Decibels
{
    /// <summary>The quietest level; treated as silence.</summary>
    public const float Silence = -80f;

    /// <summary>Linear gain (clamped to 0..1) to decibels.</summary>
    public static float FromLinear(float linear)
    {
        linear = Math.Clamp(linear, 0f, 1f);
        return linear <= 0.0001f ? Silence : MathF.Max(20f * MathF.Log10(linear), Silence);
    }

    /// <summary>Decibels to linear gain, clamped to 0..1.</summary>
    public static float ToLinear(float decibels) => Math.Clamp(MathF.Pow(10f, MathF.Max(decibels, Silence) / 20f), 0f, 1f);
}
