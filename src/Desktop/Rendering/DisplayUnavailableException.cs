namespace Inkbrawl.Desktop.Rendering;

/// <summary>No window can be opened on this machine.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
