using Inkbrawl.Engine;

namespace Inkbrawl.Audio;

/// <summary>Tracks the music player plays one after another.</summary>
public sealed class MusicPlaylist
{
    public AudioClip[]? m_Tracks;

    public int tracksCount => m_Tracks?.Length ?? 0;

    /// <summary>The track at <paramref name="i_Index"/>, or null outside the list.</summary>
    public AudioClip? GetTrack(int i_Index) => i_Index >= 0 && i_Index < tracksCount ? m_Tracks![i_Index] : null;
}
