using Inkbrawl.Engine;

namespace Inkbrawl.Audio;

public sealed partial class AudioManager
{
    /// <summary>The music tracks: menus, and matches of either hero world.</summary>
    public sealed class GameMusics
    {
        public AudioClip? mainMusic;
        public AudioClip? embMusic;
        public AudioClip? swdMusic;
    }
}
