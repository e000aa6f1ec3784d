namespace Inkbrawl.Engine;

/// <summary>What an ad load asks for; the game sends no extras.</summary>
public sealed record AdRequest;
