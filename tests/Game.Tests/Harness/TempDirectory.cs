/*
 * Creates a uniquely named folder under the system temp path and deletes it with its contents on
 * disposal.
 */
namespace Inkbrawl.Game.Tests.Harness;

/// <summary>A fresh folder for one test, deleted afterwards.</summary>
public sealed class TempDirectory : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so Path is already set.
    /// </summary>
    public TempDirectory() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "inkbrawl-tests", Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            // A missing folder raises a kind of IOException, so a second Dispose passes quietly.
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
