/*
 * Makes a uniquely named directory under the system's temp path when constructed and deletes it
 * with all its contents on disposal.
 */
namespace Inkbrawl.Desktop.Tests;

/// <summary>A fresh folder deleted after the test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("inkbrawl-desktop-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
