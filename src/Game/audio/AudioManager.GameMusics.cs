using Inkbrawl.Engine;

namespace Inkbrawl.Audio;

public sealed partial class AudioManager
{
    /// <summary>The music tracks: menus, and matches of either hero world; each made on its first use.</summary>
    /// <remarks>A player at home never hears the worlds' tracks, so they take no memory until a match asks for one.</remarks>
    public sealed class GameMusics(Func<AudioClip?>? main = null, Func<AudioClip?>? emb = null, Func<AudioClip?>? swd = null)
    {
        private readonly Lazy<AudioClip?> m_Main = new(main ?? NoTrack);
        private readonly Lazy<AudioClip?> m_Emb = new(emb ?? NoTrack);
        private readonly Lazy<AudioClip?> m_Swd = new(swd ?? NoTrack);

        public AudioClip? mainMusic => m_Main.Value;
        public AudioClip? embMusic => m_Emb.Value;
        public AudioClip? swdMusic => m_Swd.Value;

        private static AudioClip? NoTrack() => null;
    }
}
