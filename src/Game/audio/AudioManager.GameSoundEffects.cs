using Inkbrawl.Engine;

namespace Inkbrawl.Audio;

public sealed partial class AudioManager
{
    /// <summary>The sound effects; which one the match plays on which event is up to the match.</summary>
    public sealed class GameSoundEffects
    {
        public AudioClip? buttonClick;
        public AudioClip? aura;
        public AudioClip? defeatedHero;
        public AudioClip? fastSpellLoaded;
        public AudioClip? fastSpellAttack;
        public AudioClip? normalAttackPunch1;
        public AudioClip? normalAttackPunch2;
        public AudioClip? normalAttackKick1;
        public AudioClip? normalAttackKick2;
        public AudioClip? normalAttackMiss1;
        public AudioClip? normalAttackMiss2;
        public AudioClip? normalAttackMiss3;
        public AudioClip? specialAttackComplete;
    }
}
