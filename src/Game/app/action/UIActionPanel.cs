namespace Inkbrawl;

/// <summary>The confirmation panel asking whether to quit the game.</summary>
public sealed class UIActionPanel : BasePanel
{
    public void ShowConfirmCancelBackButtonPanel() => SceneObject.SetActive(true);

    public void HideConfirmCancelBackButtonPanel() => SceneObject.SetActive(false);
}
