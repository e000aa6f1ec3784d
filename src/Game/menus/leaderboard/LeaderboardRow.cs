using System.Globalization;
using Inkbrawl.Engine;
using Inkbrawl.Scenes;
using Inkbrawl.Text;

namespace Inkbrawl.Menus.Leaderboard;

/// <summary>One standing on screen: rank, display name, levels won and total wins, with its band lit gold for the player's own.</summary>
public sealed record LeaderboardRow(SceneObject Root, Image Band, Label Rank, Label Name, Label Levels, Label Wins)
{
    public static readonly Color OwnBand = InkPalette.Gold;
    public static readonly Color OtherBand = InkPalette.Lilac;

    public void Fill(LeaderboardStanding standing, bool own)
    {
        Rank.Text = standing.Position.ToString(CultureInfo.InvariantCulture);
        Name.Text = string.IsNullOrWhiteSpace(standing.DisplayName) ? TextManager.GetLocalizedTextMain("LEADERBOARD_UNNAMED") : standing.DisplayName;
        Levels.Text = standing.LevelsWon.ToString(CultureInfo.InvariantCulture);
        Wins.Text = standing.TotalWins.ToString(CultureInfo.InvariantCulture);
        Band.Color = own ? OwnBand : OtherBand;
    }
}
