namespace Inkbrawl.Menus.Settings;

/// <summary>
/// Where the rate prompt and the maker's other games lead. The desktop opens web pages only (never a store scheme),
/// so both are the project's pages.
/// </summary>
public static class StoreLinks
{
    /// <summary>The game's page, where players rate it.</summary>
    public const string AppPage = "https://inkbrawl.example.org/";

    /// <summary>The maker's page with its other games.</summary>
    public const string DeveloperPage = "https://inkbrawl.example.org/games";
}
