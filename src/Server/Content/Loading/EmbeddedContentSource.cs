/*
 * Serves content files from the resources of the assembly that holds this class. A resource is
 * found only if it was built in under the prefix plus the exact file name, slashes included.
 */
using System.Reflection;

namespace Inkbrawl.Server.Content.Loading;

/// <summary>The JSON files built into the server assembly under "Content/Data/".</summary>
internal sealed class EmbeddedContentSource : IContentSource
{
    private const string Prefix = "Content/Data/";
    private readonly Assembly assembly = typeof(EmbeddedContentSource).Assembly;

    public string Description => "embedded content";

    public string? ReadText(string fileName)
    {
        using var stream = assembly.GetManifestResourceStream(Prefix + fileName);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
