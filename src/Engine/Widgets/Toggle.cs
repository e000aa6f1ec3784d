namespace Inkbrawl.Engine;

/// <summary>An on/off switch; its optional checkmark object is shown while on.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private SceneObject? checkmark;

    /// <summary>Raised with the new value whenever <see cref="IsOn"/> changes.</summary>
    public Signal<bool> OnValueChanged { get; } = new();

    /// <summary>The state; setting a different value raises <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Object shown while on and hidden while off.</summary>
    public SceneObject? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            checkmark?.SetActive(isOn);
        }
    }

    /// <summary>Changes the state without raising the event.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        checkmark?.SetActive(value);
    }

    /// <summary>Flips it as a click would: nothing happens unless it can interact.</summary>
    /// <returns>Whether the click went through.</returns>
    public bool Click()
    {
        if (!CanInteract) return false;
        IsOn = !IsOn;
        return true;
    }

    internal override void OnPointerClick() => Click();
}
