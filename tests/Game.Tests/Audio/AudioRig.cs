using Inkbrawl.Engine;
using Inkbrawl.Framework;

namespace Inkbrawl.Game.Tests.Audio;

/// <summary>A bare headless engine with short silent clips, for driving audio components through the loop.</summary>
internal sealed class AudioRig : IDisposable
{
    public AudioRig()
    {
        Engine = new GameEngine(Platform.Headless());
        ActiveEngine.Bind(Engine);
    }

    public GameEngine Engine { get; }

    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000, 1);

    public void RunFor(double seconds)
    {
        for (int i = 0; i < Math.Round(seconds * 100); i++) Engine.Tick(0.01);
    }

    public void Dispose() => ActiveEngine.Bind(null);
}
