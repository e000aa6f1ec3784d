/*
 * Writes the embedded content files to a new temporary folder, where a test changes them through
 * Edit or PathOf before Problems loads the folder and returns what was reported. Disposing deletes
 * the folder.
 */
using System.Text.Json.Nodes;
using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Loading;

namespace Inkbrawl.Server.Tests.Content;

/// <summary>A temporary content folder holding copies of the embedded files, to be broken one edit at a time.</summary>
internal sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        // Has to be set before the loop, since PathOf builds on it.
        Directory = System.IO.Directory.CreateTempSubdirectory("inkbrawl-content-").FullName;
        foreach (var file in ContentFiles.All) File.WriteAllText(PathOf(file), EmbeddedText(file));
    }

    public string Directory { get; }

    public static string EmbeddedText(string file)
    {
        using var stream = typeof(TitleContent).Assembly.GetManifestResourceStream("Content/Data/" + file)
            ?? throw new FileNotFoundException("not embedded", file);
        return new StreamReader(stream).ReadToEnd();
    }

    public string PathOf(string file) => Path.Combine(Directory, file);

    public void Edit(string file, Action<JsonNode> edit)
    {
        var root = JsonNode.Parse(File.ReadAllText(PathOf(file)))!;
        edit(root);
        File.WriteAllText(PathOf(file), root.ToJsonString());
    }

    /// <summary>
    /// Fails the calling test if the folder loads without a ContentValidationException, so it suits
    /// only broken content.
    /// </summary>
    public IReadOnlyList<string> Problems() =>
        Assert.Throws<ContentValidationException>(() => TitleContent.Load(Directory)).Problems;

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);
}
