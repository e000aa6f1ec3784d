using Inkbrawl.Server.Content;
using Microsoft.AspNetCore.StaticFiles;

namespace Inkbrawl.Server.Endpoints;

/// <summary>
/// The title's media folder (pictures and sounds the client downloads by URL), read-only under /Media/. A request
/// names a file by a relative path inside the folder; anything that could lead out of it is refused.
/// </summary>
public static class MediaEndpoints
{
    public const string Route = "/Media/";

    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    public static void MapMediaEndpoints(this IEndpointRouteBuilder app, GameServerOptions options)
    {
        var root = Path.GetFullPath(options.MediaDirectory) + Path.DirectorySeparatorChar;
        app.MapMethods(Route + "{**path}", [HttpMethods.Get, HttpMethods.Head], (string? path) =>
        {
            if (!MediaPath.IsPlainRelative(path))
                return Results.BadRequest("A media path names a file inside the media folder: no '..', no absolute paths.");
            var full = Path.GetFullPath(Path.Combine(root, path!));
            // The checks above already keep the path inside; this one also holds should the platform read a path differently.
            if (!full.StartsWith(root, StringComparison.Ordinal) || !File.Exists(full) || HasLinkOnTheWay(root, full))
                return Results.NotFound();
            var contentType = ContentTypes.TryGetContentType(full, out var known) ? known : "application/octet-stream";
            return Results.File(full, contentType);
        });
    }

    // A symbolic link inside the folder could point anywhere; media files are plain files.
    private static bool HasLinkOnTheWay(string root, string full)
    {
        for (var entry = full; entry.Length > root.Length; entry = Path.GetDirectoryName(entry)!)
        {
            if (new FileInfo(entry).LinkTarget is not null)
                return true;
        }
        return false;
    }
}
