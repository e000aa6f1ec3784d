using Inkbrawl.Engine;

namespace Inkbrawl.App.Panels;

/// <summary>
/// Switches the game scene's panels and backgrounds in sets by activating and deactivating their objects. It knows the
/// panels and backgrounds present when first used; anything else in a list is left alone.
/// </summary>
public sealed class PanelsManager : Component
{
    public CustomPanels CustomPanels = null!;
    public CustomBackgrounds Backgrounds = null!;

    private List<BasePanel>? panels;
    private List<BaseBackground>? backgrounds;

    public IReadOnlyList<BasePanel> Panels => panels ??= Engine.FindObjectsOfType<BasePanel>(includeInactive: true);

    public IReadOnlyList<BaseBackground> BackgroundList => backgrounds ??= Engine.FindObjectsOfType<BaseBackground>(includeInactive: true);

    /// <summary>Shows the listed panels and hides every other; a null or empty list changes nothing.</summary>
    public void ShowThesePanelsOnly(IReadOnlyCollection<BasePanel?>? list)
    {
        if (list is null || list.Count == 0)
        {
            return;
        }

        foreach (BasePanel panel in Panels)
        {
            SetShown(panel, list.Contains(panel));
        }
    }

    public void ShowPanels(IReadOnlyCollection<BasePanel?>? list) => SetKnown(Panels, list, true);

    public void HidePanels(IReadOnlyCollection<BasePanel?>? list) => SetKnown(Panels, list, false);

    public void HideAllPanels()
    {
        foreach (BasePanel panel in Panels)
        {
            SetShown(panel, false);
        }
    }

    /// <summary>Shows the listed backgrounds and hides every other; an empty list hides them all, a null list changes nothing.</summary>
    public void ShowTheseBackgroundsOnly(IReadOnlyCollection<BaseBackground?>? list)
    {
        if (list is null)
        {
            return;
        }

        foreach (BaseBackground background in BackgroundList)
        {
            SetShown(background, list.Contains(background));
        }
    }

    private static void SetKnown<T>(IReadOnlyList<T> known, IReadOnlyCollection<T?>? list, bool show)
        where T : Component
    {
        if (list is null || list.Count == 0)
        {
            return;
        }

        foreach (T item in known)
        {
            if (list.Contains(item))
            {
                SetShown(item, show);
            }
        }
    }

    private static void SetShown(Component item, bool show)
    {
        if (!item.IsDestroyed)
        {
            item.SceneObject.SetActive(show);
        }
    }
}
