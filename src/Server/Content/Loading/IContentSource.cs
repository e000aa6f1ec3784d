namespace Inkbrawl.Server.Content.Loading;

/// <summary>Where the content files come from: a folder on disk or the server's embedded resources.</summary>
internal interface IContentSource
{
    /// <summary>Names the source in problem reports.</summary>
    string Description { get; }

    /// <summary>The text of a content file by its name (such as "heroes.json"), or null when it is missing.</summary>
    string? ReadText(string fileName);
}
