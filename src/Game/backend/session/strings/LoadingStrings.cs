namespace Inkbrawl.Backend.Session.Strings;

/// <summary>Display texts of the loading overlay.</summary>
public sealed class LoadingStrings
{
    public string LblLoadingMessage { get; set; } = "";
}
