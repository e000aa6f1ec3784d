namespace Inkbrawl.Engine;

/// <summary>One sound being played: a source's own clip or one of its one-shots. Guarded by the mixer's lock.</summary>
internal sealed class Voice
{
    public AudioSource? Owner;
    public AudioClip? Clip;
    public double Position;
    public bool Active;
    public bool Paused;
    public bool OneShot;
    public float VolumeScale = 1f;

    public bool Loops => !OneShot && Owner is { Loop: true };

    // Moves the play position by source frames; returns false when a non-looping voice has run out.
    public bool Advance(double frames)
    {
        var clip = Clip!;
        Position += frames;
        if (Position < clip.Frames) return true;
        if (!Loops || clip.Frames == 0) return false;
        Position %= clip.Frames;
        return true;
    }
}
