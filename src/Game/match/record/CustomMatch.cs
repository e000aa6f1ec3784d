using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Match.Cues;

namespace Inkbrawl.Match.Record;

/// <summary>The colour game's match record: the cue on screen and the level being played.</summary>
public sealed class CustomMatch : Match
{
    private NextColor currentColor = new();
    private LevelListItemElement? currentLevel;

    /// <summary>The level being played; reading it before any level was chosen stores an empty level.</summary>
    public LevelListItemElement GetCurrentLevel() => currentLevel ??= new LevelListItemElement();

    public void SetCurrentLevel(LevelListItemElement level) => currentLevel = level;

    public CustomEnums.GameStatus GetGameStatus() => status;

    public void SetGameStatus(CustomEnums.GameStatus newStatus) => status = newStatus;

    public void SetGameType(CustomEnums.GameType gameType) => type = gameType;

    /// <summary>Back to the default cue (Color1, white), so the first drawn cue of a match is never Color1.</summary>
    public void ResetCurrentMatch() => currentColor = new NextColor();

    public NextColor GetCurrentColor() => currentColor;

    public void SetCurrentColor(NextColor nextColor) => currentColor = nextColor;
}
