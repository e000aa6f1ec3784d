namespace Inkbrawl;

/// <summary>What the host tells the game at start.</summary>
/// <param name="ServerAddress">base address of the game server</param>
/// <param name="TitleId">the title the client logs in to</param>
/// <param name="PlayLevel">"WORLD:INDEX" to jump straight into a level, or null</param>
/// <param name="IniFile">path of the optional INI tuning file, or null for none</param>
/// <param name="ResourceDirectory">a folder whose files replace the shipped text assets of the same path, or null</param>
public sealed record GameStartOptions(
    Uri ServerAddress,
    string TitleId = "1F3E5",
    string? PlayLevel = null,
    string? IniFile = null,
    string? ResourceDirectory = null);
