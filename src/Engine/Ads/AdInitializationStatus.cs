namespace Inkbrawl.Engine;

/// <summary>What the SDK reports when its initialisation completes.</summary>
/// <param name="Ready">True when ads can be requested.</param>
/// <param name="Description">A short text for the log.</param>
public sealed record AdInitializationStatus(bool Ready, string Description);
