/*
 * Drives the game frame by frame through one lazy iterator of steps. The constructor creates that
 * iterator without running any of it; each BeforeTick call then advances it to the next yield. A
 * yielded null lets a frame pass, while a yielded name becomes the numbered file path in
 * CaptureFile for that frame. Waiting is done by Until, which polls a condition, and by Settle,
 * which counts frames; nested iterators have to be re-yielded with foreach or their frames would
 * not pass. A missed goal sets Failed without stopping the steps.
 */
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Match.Cues;
using Inkbrawl.Match.Panel;

namespace Inkbrawl.Desktop.Automation;

/// <summary>
/// Visits every screen by itself and keeps one picture of each: login, a guest login through setup to home, each
/// menu screen, and a level played to its end with right taps. Steps that time out are logged and the tour goes on.
/// </summary>
public sealed partial class ScreenTour : IFrameScript
{
    const int SettleFrames = 45;
    /// <summary>
    /// Limits are counted in frames, not time: 60 * 30 is 1800 frames, or 30 seconds at 60 frames a
    /// second.
    /// </summary>
    const int ServerFrames = 60 * 30;
    const int FramesBetweenTaps = 12;
    const int MatchFrames = 60 * 120;

    readonly GameEngine engine;
    readonly string directory;
    readonly ILogSink log;
    readonly IEnumerator<string?> steps;
    /// <summary>
    /// Incremented only when a picture is named, so file numbers follow the order of the pictures
    /// without gaps.
    /// </summary>
    int pictures;

    public ScreenTour(GameEngine engine, string directory)
    {
        this.engine = engine;
        this.directory = directory;
        log = engine.Platform.Log;
        steps = Steps().GetEnumerator();
        Directory.CreateDirectory(directory);
    }

    /// <summary>
    /// Recomputed by BeforeTick, so a path lasts for one frame and is null again on the next
    /// unnamed step.
    /// </summary>
    public string? CaptureFile { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>
    /// Stays true once set; the tour still runs to its end, and the program then exits with code 1.
    /// </summary>
    public bool Failed { get; private set; }

    public void BeforeTick()
    {
        if (Finished)
            return;
        // Finished is settled first because Current must not be read after the last step. The
        // third picture, if named "setup", becomes 03-setup.png.
        Finished = !steps.MoveNext();
        CaptureFile = !Finished && steps.Current is { } name ? Path.Combine(directory, $"{++pictures:D2}-{name}.png") : null;
    }

    /// <summary>
    /// Falls back to None while there is no game state, so conditions can be polled from the first
    /// frame on.
    /// </summary>
    static GameSpecificGameSceneFSMState State => GameManager.GameState?.currentState ?? GameSpecificGameSceneFSMState.None;

    IEnumerable<string?> Steps()
    {
        foreach (var frame in Until("the login screen", () => State == GameSpecificGameSceneFSMState.Login, ServerFrames))
            yield return frame;
        foreach (var frame in Settle("login"))
            yield return frame;

        var login = GameManager.CustomPanels.LoginPanel;
        Tap(login.btnShowRegisterPanel);
        foreach (var frame in Settle("register"))
            yield return frame;
        if (login.registerModal.modalRegister.bntClose is { } close)
            Tap(close);
        // Waits without a picture, giving the closed modal time to go before the next step uses
        // the login panel.
        foreach (var frame in Settle(null))
            yield return frame;

        // Comes before the guest login, because that login leaves the login screen.
        foreach (var frame in FailedLogin(login))
            yield return frame;

        Tap(login.btnLoginAsGuest);
        foreach (var frame in Until("the setup screen", () => State == GameSpecificGameSceneFSMState.Setup, ServerFrames))
            yield return frame;
        // Taken at once, without settling: no tap follows here, and the next wait is already for
        // the home screen.
        yield return "setup";
        foreach (var frame in Until("the home screen after a guest login", () => State == GameSpecificGameSceneFSMState.Home, ServerFrames))
            yield return frame;
        foreach (var frame in HubSteps())
            yield return frame;

        foreach (var frame in Heroes())
            yield return frame;
        foreach (var frame in Daily())
            yield return frame;
        foreach (var frame in DesktopSteps())
            yield return frame;
    }

    /// <summary>Plays the match just entered to its end with right taps.</summary>
    IEnumerable<string?> PlayMatch()
    {
        var fields = GameManager.CustomPanels!.GamePanel.Fields;
        foreach (var frame in Until("the match rules", () => fields.BtnStartGame is { IsActiveAndEnabled: true }, ServerFrames))
            yield return frame;
        foreach (var frame in Settle("match-rules"))
            yield return frame;
        if (fields.BtnStartGame is { } start)
            Tap(start);

        // Counts frames, not taps: a tap is tried on frames 12, 24, 36 and so on.
        var tapped = 0;
        foreach (var frame in Until("the end of the match", () => fields.BtnHome is { IsActiveAndEnabled: true }, MatchFrames))
        {
            if (++tapped % FramesBetweenTaps == 0)
                TapRightColour(fields);
            // Frame 180 yields a picture name in place of the null from Until, so the wait loses
            // no frame. A match that ends sooner leaves no "match" picture.
            if (tapped == 60 * 3)
                yield return "match";
            else
                yield return frame;
        }
        foreach (var frame in Settle("match-end"))
            yield return frame;
        foreach (var frame in AskForVideoOnVictory(fields))
            yield return frame;
    }

    void TapRightColour(UIGamePanel.PublicFields fields)
    {
        // The order must follow the numeric values of ColorType, which is used as the index below.
        Button?[] buttons = [fields.BtnColor1, fields.BtnColor2, fields.BtnColor3, fields.BtnColor4];
        // With no current cue, or a button that cannot be pressed, the tap is skipped and tried
        // again 12 frames later.
        if (GameManager.SessionDataManager?.GetCurrentColor() is { } cue && buttons[(int)cue.ColorType] is { IsActiveAndEnabled: true, Interactable: true } button)
            Tap(button);
    }

    /// <summary>Clicks where the button is drawn, through the same pointer routing the mouse uses.</summary>
    void Tap(Selectable widget)
    {
        if (widget.SceneObject.RectTransform is { } rect)
            engine.Input.Tap(rect.WorldRect.Center);
    }

    /// <summary>Lets animations come to rest, then keeps the frame when named.</summary>
    static IEnumerable<string?> Settle(string? picture)
    {
        for (var i = 0; i < SettleFrames; i++)
            yield return null;
        if (picture is not null)
            yield return picture;
    }

    IEnumerable<string?> Until(string goal, Func<bool> reached, int maxFrames)
    {
        // The condition is tested before each wait, so a goal already reached costs no frame.
        for (var i = 0; i < maxFrames; i++)
        {
            if (reached())
                yield break;
            yield return null;
        }
        Fail($"{goal} was not reached within {maxFrames} frames (screen {State})");
    }

    void Fail(string problem)
    {
        Failed = true;
        log.Log(LogLevel.Warning, $"tour: {problem}");
    }
}
