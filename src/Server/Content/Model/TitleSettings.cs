namespace Inkbrawl.Server.Content.Model;

/// <summary>What a new player starts with, and the hero the game announces next.</summary>
public sealed record TitleSettings(int StartingCoins, int StartingGems, string StartingHeroId, string NextComingHeroId);
