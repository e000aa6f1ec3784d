/*
 * Checks how the panels manager switches panels and backgrounds in the running game scene, and how
 * the static widget helpers behave on hidden, missing or destroyed widgets. The manager works on a
 * fixed set of panels collected from the scene, and showing or hiding changes the active state of
 * their objects. Tests compare the shown panels before and after a call, starting from the login
 * panel and splash background that start-up leaves visible. The button tests add how enabled and
 * interactable states affect clicks.
 */
using Corvane.Utils;
using Inkbrawl.App.Confirmation;
using Inkbrawl.App.Panels;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.App;

public class PanelsManagerTests
{
    [Fact]
    public void Every_panel_and_background_of_the_set_is_in_the_game_scene()
    {
        using var game = GameHarness.Start();

        // Reads the fields by reflection, so a panel added to the set is checked without editing
        // this test. The count below also catches a panel in the manager that the set does not
        // name.
        foreach (var field in typeof(CustomPanels).GetFields())
        {
            var panel = Assert.IsAssignableFrom<BasePanel>(field.GetValue(game.Panels));
            Assert.Contains(panel, game.PanelsManager.Panels);
        }

        Assert.Equal(typeof(CustomPanels).GetFields().Length, game.PanelsManager.Panels.Count);
        Assert.Equal(4, game.PanelsManager.BackgroundList.Count);
        Assert.All(game.PanelsManager.BackgroundList, background => Assert.NotNull(background.GetComponent<Image>()?.Sprite));
    }

    [Fact]
    public void Empty_or_missing_panel_lists_change_nothing()
    {
        using var game = GameHarness.Start();
        PanelsManager panels = game.PanelsManager;
        BasePanel[] before = ShownPanels(game);

        // An empty list means no change here, not a request to hide the rest; clearing the screen
        // takes HideAllPanels.
        panels.ShowThesePanelsOnly([]);
        panels.ShowThesePanelsOnly(null);
        panels.ShowPanels([]);
        panels.HidePanels(null);

        Assert.Equal(before, ShownPanels(game));
    }

    [Fact]
    public void Showing_adds_hiding_removes_and_hide_all_clears()
    {
        using var game = GameHarness.Start();
        PanelsManager panels = game.PanelsManager;

        panels.ShowPanels([game.Panels.TopMenuPanel, game.Panels.LoadingPanel]);
        // The login panel is still up from start-up, and ShowPanels adds to it instead of
        // replacing it. Sets are compared because the order of panels does not matter.
        Assert.Equal(new BasePanel[] { game.Panels.LoginPanel, game.Panels.TopMenuPanel, game.Panels.LoadingPanel }.ToHashSet(), ShownPanels(game).ToHashSet());

        panels.HidePanels([game.Panels.LoginPanel]);
        Assert.Equal(new BasePanel[] { game.Panels.TopMenuPanel, game.Panels.LoadingPanel }.ToHashSet(), ShownPanels(game).ToHashSet());

        panels.HideAllPanels();
        Assert.Empty(ShownPanels(game));
    }

    [Fact]
    public void An_empty_background_list_hides_every_background_and_a_null_list_none()
    {
        using var game = GameHarness.Start();
        PanelsManager panels = game.PanelsManager;

        // For backgrounds, null and empty differ: null leaves the splash background in place,
        // while an empty list hides them all. Panels treat both as no change.
        panels.ShowTheseBackgroundsOnly(null);
        Assert.True(game.IsShown(game.Backgrounds.SplashBackground));

        panels.ShowTheseBackgroundsOnly([game.Backgrounds.GameBackground, game.Backgrounds.Logo]);
        Assert.Equal(
            [game.Backgrounds.GameBackground, game.Backgrounds.Logo],
            game.PanelsManager.BackgroundList.Where(game.IsShown).ToArray());

        panels.ShowTheseBackgroundsOnly([]);
        Assert.DoesNotContain(game.PanelsManager.BackgroundList, game.IsShown);
    }

    [Fact]
    public void A_panel_not_in_the_scene_at_first_use_is_never_touched()
    {
        using var game = GameHarness.Start();
        // The stray panel is created after start-up, when the manager has already collected its
        // panels. It stays active even when hidden by name, because the manager ignores panels
        // outside its set.
        SceneObject strayObject = game.Engine.CreateObject("StrayPanel");
        var stray = strayObject.AddComponent<UIActionPanel>();

        game.PanelsManager.ShowThesePanelsOnly([stray, game.Panels.HomePanel]);
        Assert.True(strayObject.ActiveSelf);
        game.PanelsManager.HidePanels([stray]);
        game.PanelsManager.HideAllPanels();

        Assert.True(strayObject.ActiveSelf);
        Assert.Empty(ShownPanels(game));
    }

    [Fact]
    public void Showing_a_widget_under_a_hidden_parent_leaves_it_invisible_until_the_parent_is_shown()
    {
        using var game = GameHarness.Start();
        SceneObject parent = game.Engine.CreateObject("Parent");
        SceneObject child = parent.CreateChild("Child");
        Label label = child.AddComponent<Label>();
        parent.SetActive(false);

        // Show sets the widget's own active flag, but visibility needs the parents active too. The
        // child therefore appears as soon as the parent is shown, without a second call for it.
        UserInterface.Show(label, true);
        Assert.False(child.ActiveInHierarchy);

        UserInterface.Show(parent, true);
        Assert.True(child.ActiveInHierarchy);

        // The null entry is skipped, and the label in the same list is still hidden.
        UserInterface.Show([label, null], false);
        Assert.False(child.ActiveSelf);
    }

    [Fact]
    public void Widget_helpers_ignore_missing_and_destroyed_widgets()
    {
        using var game = GameHarness.Start();
        SceneObject holder = game.Engine.CreateObject("Gone");
        Button button = holder.AddComponent<Button>();
        Label label = holder.AddComponent<Label>();
        holder.Destroy();

        // The casts pick the overload, since a bare null would fit several of them.
        UserInterface.Show((Component?)null, true);
        UserInterface.Show(button, true);
        UserInterface.SetText(label, "x");
        UserInterface.SetText((InputField?)null, "x");
        UserInterface.SetInteractable(button, false);
        UserInterface.SetEnabled(null, false);
        UserInterface.SetColor((Image?)null, 1f, 1f, 1f, 1f);
        UserInterface.SetImage(null, null);

        // Reading a property of a destroyed button still works, and the value shows that
        // SetInteractable left it alone: it would be false if the call had gone through.
        Assert.True(button.Interactable);
    }

    [Fact]
    public void Disabled_and_non_interactable_buttons_ignore_clicks_and_a_non_interactable_one_is_greyed()
    {
        using var game = GameHarness.Start();
        SceneObject holder = game.Engine.CreateObject("Holder");
        Button button = holder.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        UserInterface.SetEnabled(button, false);
        Assert.False(button.Click());

        // The button is enabled again first, so the second refused click can come only from the
        // interactable flag.
        UserInterface.SetEnabled(button, true);
        UserInterface.SetInteractable(button, false);
        Assert.False(button.Click());
        Assert.Equal(Selectable.DisabledTint, button.StateTint);
        // Click returning false is not enough; the listener must not have run in either case.
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Looks just at the manager's own panels, so objects outside its set never appear in the
    /// result.
    /// </summary>
    private static BasePanel[] ShownPanels(GameHarness game) => game.PanelsManager.Panels.Where(game.IsShown).ToArray();
}
