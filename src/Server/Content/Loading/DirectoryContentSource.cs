/*
 * Serves content files from a folder on disk, reading the file again at each call.
 */
namespace Inkbrawl.Server.Content.Loading;

internal sealed class DirectoryContentSource(string directory) : IContentSource
{
    public string Description => $"content folder {directory}";

    public string? ReadText(string fileName)
    {
        var path = Path.Combine(directory, fileName);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
