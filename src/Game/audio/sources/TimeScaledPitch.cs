namespace Inkbrawl.Audio.Sources;

/// <summary>The pitch a source plays at under the engine's time scale: slow motion lowers it.</summary>
public static class TimeScaledPitch
{
    public static float Of(float i_OriginalPitch, float i_TimeScale, float i_Influence) =>
        i_Influence > 0f ? i_OriginalPitch + (i_TimeScale - i_OriginalPitch) * Math.Clamp(i_Influence, 0f, 1f) : i_OriginalPitch;
}
