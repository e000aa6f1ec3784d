namespace Inkbrawl.Desktop.Input;

/// <summary>Whether the button changes the event hook saw still match the button state Raylib keeps itself.</summary>
/// <remarks>
/// Both follow the same window events, so after every frame they agree on whether the button is held, even when a
/// click began and ended within it. When they do not, the hook has missed events (another callback replaced it, say)
/// and is not trusted again for this window.
/// </remarks>
public sealed class HookAgreement
{
    bool hookHeld;
    bool broken;

    /// <summary>Takes one frame's changes from the hook and Raylib's button state after that frame; false once they have differed.</summary>
    public bool Holds(IReadOnlyList<ButtonChange> hookChanges, bool libraryHeld)
    {
        if (hookChanges.Count > 0)
            hookHeld = hookChanges[^1].Down;
        broken |= hookHeld != libraryHeld;
        return !broken;
    }
}
