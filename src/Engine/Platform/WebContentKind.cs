namespace Inkbrawl.Engine;

/// <summary>What a web request decodes its body into.</summary>
public enum WebContentKind
{
    /// <summary>A picture, decoded into a <see cref="Texture"/>.</summary>
    Texture,
    /// <summary>A sound, decoded into an <see cref="AudioClip"/>.</summary>
    AudioClip,
}
