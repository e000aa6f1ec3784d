namespace Inkbrawl.Engine;

/// <summary>Encodings of sound data the engine can read.</summary>
public enum AudioType
{
    /// <summary>Not known beforehand: the format is recognised from the data itself.</summary>
    Unknown = 0,
    /// <summary>RIFF WAVE with integer PCM or 32-bit float samples.</summary>
    Wav = 1,
}
