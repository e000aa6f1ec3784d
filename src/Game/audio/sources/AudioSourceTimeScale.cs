namespace Inkbrawl.Audio.Sources;

/// <summary>Bends its own source's pitch towards the engine's time scale each frame; with no influence it leaves the pitch alone.</summary>
public sealed class AudioSourceTimeScale : TimeScaledSource
{
    protected override void Update()
    {
        if (m_TimeScaleInfluence > 0f && audioSource is { } source)
        {
            source.Pitch = TimeScaledPitch.Of(m_OriginalPitch, Time.TimeScale, m_TimeScaleInfluence);
        }
    }
}
