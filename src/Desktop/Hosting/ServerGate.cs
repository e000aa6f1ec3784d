using Inkbrawl.App.Bootstrap;
using Inkbrawl.Desktop.Platform;
using Inkbrawl.Engine;
using Scene = Inkbrawl.App.Bootstrap.Scene;

namespace Inkbrawl.Desktop.Hosting;

/// <summary>
/// Holds the game before its first frame in the game scene, where it logs in, until the embedded server answers. The
/// start-up frames and the building of the game scene run meanwhile, while the server starts.
/// </summary>
/// <remarks>A server that failed to start opens the gate too: the game then shows its connection error.</remarks>
public sealed class ServerGate(EmbeddedServerHost? server, DesktopLog log)
{
    static readonly string GameSceneName = SceneName.GetSceneName(Scene.Game);

    bool open = server is null;

    /// <summary>Whether the engine must not tick this frame.</summary>
    public bool Holds(GameEngine engine)
    {
        if (open)
            return false;
        if (!server!.Answering.IsCompleted)
            return engine.Scenes.ActiveScene?.Name == GameSceneName;
        open = true;
        if (server.Answering.IsCompletedSuccessfully)
            log.Info($"embedded game server answering at {server.BaseAddress}");
        else
            log.Error($"the game server could not start, so the game cannot log in: {server.Answering.Exception?.GetBaseException().Message}");
        return false;
    }
}
