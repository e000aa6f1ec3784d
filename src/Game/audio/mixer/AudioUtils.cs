using Inkbrawl.Engine;

namespace Inkbrawl.Audio.Mixer;

/// <summary>Linear gain and decibels, with -80 dB as silence.</summary>
public static class AudioUtils
{
    public static float LinearToDecibel(float i_Linear) => Decibels.FromLinear(i_Linear);

    public static float DecibelToLinear(float i_dB) => Decibels.ToLinear(i_dB);
}
