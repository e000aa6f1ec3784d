namespace Inkbrawl.Engine;

/// <summary>A clickable widget with a click event.</summary>
public sealed class Button : Selectable
{
    /// <summary>Raised on every click.</summary>
    public Signal OnClick { get; } = new();

    /// <summary>Clicks it as the pointer would: nothing happens unless it can interact.</summary>
    /// <returns>Whether the click went through.</returns>
    public bool Click()
    {
        if (!CanInteract) return false;
        OnClick.Invoke();
        return true;
    }

    internal override void OnPointerClick() => Click();
}
