/*
 * Displays one world's leaderboard in one of three states: loading, failed or a filled page.
 * LeaderboardManager drives it: it binds the tabs through Fields, then for a chosen world calls
 * SelectTab and ShowLoading, and later ShowPage or ShowFailed when the reply arrives. List rows
 * are pooled in rows and hidden instead of destroyed, so each state method must set the visibility
 * of the list rows, the own row and both status labels itself.
 */
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Levels;
using Inkbrawl.Text;

namespace Inkbrawl.Menus.Leaderboard;

/// <summary>
/// The leaderboard page: a tab per world, the world's best players (rank, display name, levels won, total wins) in a
/// scrolling list, and the player's own standing kept in view under it.
/// </summary>
public sealed class UILeaderboardPanel : ScreenPanel
{
    public Label lblTitle = null!;
    public Button embTab = null!;
    public Image embTabImage = null!;
    public Button swdTab = null!;
    public Image swdTabImage = null!;
    public Button bossesTab = null!;
    public Image bossesTabImage = null!;
    public ScrollView scroll = null!;
    public Label lblStatus = null!;
    public LeaderboardRow ownRow = null!;
    public Label lblOwnStatus = null!;

    /// <summary>Makes the list's rows; the panel keeps the ones made and makes more only for a longer page.</summary>
    public Func<SceneObject, LeaderboardRow> makeRow = null!;

    /// <summary>
    /// Grows to the longest page shown so far and never shrinks; entry i displays standing i of the
    /// current page.
    /// </summary>
    public readonly List<LeaderboardRow> rows = [];

    public sealed record PublicFields(Button? BtnEmberfall, Button? BtnStarWarden, Button? BtnBosses);

    /// <summary>
    /// Holds nulls until BuildFields runs; the manager skips a null tab when binding.
    /// </summary>
    public PublicFields Fields { get; private set; } = new(null, null, null);

    public void BuildFields() => Fields = new PublicFields(embTab, swdTab, bossesTab);

    protected override void ShowPanelSet(PanelsManager panels)
    {
        panels.ShowThesePanelsOnly([panels.CustomPanels.TopMenuPanel, panels.CustomPanels.BottomMenuPanel, panels.CustomPanels.LeaderboardPanel]);
        panels.ShowTheseBackgroundsOnly([panels.Backgrounds.PageBackground]);
    }

    protected override void StartManager() => GameManager.Leaderboard.Init();

    protected override void StopManager() => GameManager.Leaderboard.Dispose();

    /// <summary>
    /// Changes the tab tints only; loading the world's standings is up to the caller.
    /// </summary>
    public void SelectTab(string world)
    {
        UILevelSelectionPanel.HighlightTab(embTabImage, world == CustomEnums.LevelWorld.Emberfall);
        UILevelSelectionPanel.HighlightTab(swdTabImage, world == CustomEnums.LevelWorld.StarWarden);
        UILevelSelectionPanel.HighlightTab(bossesTabImage, world == CustomEnums.LevelWorld.Bosses);
    }

    public void ShowLoading() => ShowStatus("LEADERBOARD_LOADING");

    public void ShowFailed() => ShowStatus("LEADERBOARD_FAILED");

    public void ShowPage(LeaderboardPage page)
    {
        // Only the shortfall is made: with 30 rows in the pool and 100 standings, 70 are added;
        // with 100 rows and 30 standings, none are, and the loop below hides rows 30 to 99.
        while (rows.Count < page.Standings.Count)
            rows.Add(makeRow(scroll.Content!.SceneObject));
        var ownShown = false;
        for (var i = 0; i < rows.Count; i++)
        {
            var shown = i < page.Standings.Count;
            UserInterface.Show(rows[i].Root, shown);
            if (!shown)
                continue;
            var standing = page.Standings[i];
            // Standings are records, so this compares position, name, levels and wins by value,
            // and is false when the player has no standing. The ownShown flag stops a second line
            // with identical values from being lit as well.
            var own = !ownShown && standing == page.Player;
            ownShown |= own;
            rows[i].Fill(standing, own);
        }
        // Returns the list to its top, since the offset may remain from a longer page or another
        // world.
        scroll.Offset = default;
        // The status label doubles as the empty-page message, so it must be hidden again here
        // after ShowLoading turned it on.
        UserInterface.Show(lblStatus, page.Standings.Count == 0);
        UserInterface.SetText(lblStatus, TextManager.GetLocalizedTextMain("LEADERBOARD_EMPTY"));
        UserInterface.Show(ownRow.Root, page.Player is not null);
        UserInterface.Show(lblOwnStatus, page.Player is null);
        if (page.Player is { } player)
            ownRow.Fill(player, own: true);
        else
            UserInterface.SetText(lblOwnStatus, TextManager.GetLocalizedTextMain("LEADERBOARD_NO_WINS"));
    }

    private void ShowStatus(string textId)
    {
        // Rows are hidden but keep their old texts; ShowPage refills a row whenever it shows it
        // again.
        foreach (var row in rows)
            UserInterface.Show(row.Root, false);
        UserInterface.Show(ownRow.Root, false);
        UserInterface.Show(lblOwnStatus, false);
        UserInterface.Show(lblStatus, true);
        UserInterface.SetText(lblStatus, TextManager.GetLocalizedTextMain(textId));
    }
}
