using System.Diagnostics;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;

namespace Inkbrawl.Bench.FrameCost;

/// <summary>
/// Opens one screen from home again and again and times, on this thread, each frame until the server's answer is on
/// screen: the opening frame itself (state change, tick, drawing) and every frame after it up to the built screen.
/// </summary>
public sealed class ScreenOpening(GameEngine engine, GameWindow window, DrawListRenderer renderer, GameSpecificGameSceneFSMState screen)
{
    public const int Openings = 30;
    static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(10);

    readonly Figures first = new("first frame after opening");
    readonly Figures answered = new("worst frame until the answer is shown");
    readonly DrawList drawList = new();

    public void Measure()
    {
        for (var i = 0; i < Openings; i++)
        {
            GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home);
            for (var frame = 0; frame < 10; frame++)
                Frame(null);
            var clock = Stopwatch.StartNew();
            var (openMs, openBytes) = Frame(() => GameManager.GameState.ChangeState(screen));
            first.Add(openMs, openBytes);
            var (worstMs, worstBytes) = (0.0, 0L);
            while (clock.Elapsed < AnswerTimeout && (LoaderShown() || engine.MainThreadQueue.PendingCount > 0))
            {
                Thread.Sleep(1);
                var (ms, bytes) = Frame(null);
                (worstMs, worstBytes) = (Math.Max(worstMs, ms), Math.Max(worstBytes, bytes));
            }
            // One more frame: the one that draws what the answer built.
            var (lastMs, lastBytes) = Frame(null);
            answered.Add(Math.Max(worstMs, lastMs), Math.Max(worstBytes, lastBytes));
        }
        Console.WriteLine();
        Console.WriteLine($"opening the {screen} screen from home, {Openings} times");
        Console.WriteLine(first.Report());
        Console.WriteLine(answered.Report());
    }

    static bool LoaderShown() => GameManager.CustomPanels.LoadingPanel.SceneObject.ActiveInHierarchy;

    (double Milliseconds, long Bytes) Frame(Action? before) => CpuFrame.Run(engine, window, renderer, drawList, before);
}
