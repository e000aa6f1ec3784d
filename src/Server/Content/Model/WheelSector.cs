namespace Inkbrawl.Server.Content.Model;

/// <summary>One wheel sector; <c>Weight</c> is its relative chance of being the next prize.</summary>
public sealed record WheelSector(string Id, int Coins, int Gems, int Weight);
