/*
 * Keeps preferences in a JSON file on top of the in-memory store, which answers the reads and
 * writes. The constructor parses the file and hands the entries to Load; Save in the base class
 * calls Persist, which rewrites the whole file. Each key maps to an object with one property whose
 * name gives the type, as in {"volume": {"float": 0.5}}, so Persist and Parse must agree on the
 * tags.
 */
using System.Text.Json;

namespace Inkbrawl.Engine;

/// <summary>Preferences in one JSON file, written atomically on <see cref="IPreferenceStore.Save"/>.</summary>
/// <remarks>An unreadable file is moved aside to "*.corrupt" and the store starts empty with one warning.</remarks>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    /// <summary>
    /// These tags are part of the file format: renaming one makes Parse reject files that were
    /// written with the old name.
    /// </summary>
    private const string StringTag = "string";
    private const string IntTag = "int";
    private const string FloatTag = "float";

    private readonly string path;

    /// <summary>Opens the store at the path, reading what is there.</summary>
    public FilePreferenceStore(string path, ILogSink log)
    {
        this.path = Path.GetFullPath(path);
        // A missing file is a normal first start: the store stays empty and no warning is logged.
        if (!File.Exists(this.path)) return;
        try
        {
            // Parse builds its full list before Load touches the store, so one bad entry leaves
            // the store empty rather than half filled.
            Load(Parse(File.ReadAllBytes(this.path)));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException or FormatException)
        {
            log.Log(LogLevel.Warning, $"Preferences at {this.path} could not be read ({e.Message}); starting with none.");
            TryMoveAside();
        }
    }

    /// <summary>Full path of the preference file.</summary>
    public string FilePath => path;

    /// <summary>
    /// Runs inside Save while the base class holds its lock, and only when something changed. An
    /// exception here leaves the store dirty, so a later Save tries again.
    /// </summary>
    private protected override void Persist(IReadOnlyDictionary<string, PreferenceValue> snapshot)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The temporary file sits beside the target, so the final move is a rename within one
        // directory and a failed write leaves the previous file in place.
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            // The writer must be disposed before the flush below, because disposal pushes its
            // buffered JSON into the stream.
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                // Ordinal key order makes the output independent of the order in which keys were
                // set.
                foreach (var (key, value) in snapshot.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    writer.WriteStartObject(key);
                    switch (value.Kind)
                    {
                        case PreferenceKind.String: writer.WriteString(StringTag, value.Text); break;
                        case PreferenceKind.Int: writer.WriteNumber(IntTag, value.Integer); break;
                        default: writer.WriteNumber(FloatTag, value.Number); break;
                    }
                    writer.WriteEndObject();
                }
                writer.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    private static List<KeyValuePair<string, PreferenceValue>> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
        var result = new List<KeyValuePair<string, PreferenceValue>>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"key '{entry.Name}' holds no typed value");
            // Two or more properties make SingleOrDefault throw InvalidOperationException, which
            // the constructor treats as an unreadable file.
            var typed = entry.Value.EnumerateObject().SingleOrDefault();
            // Tag and JSON type must both match. {"int": 3} gives an Int, while {"int": 1.5} or
            // {"int": 3000000000} fails TryGetInt32 and reaches the throw.
            PreferenceValue value = typed.Name switch
            {
                StringTag when typed.Value.ValueKind == JsonValueKind.String => new(PreferenceKind.String, typed.Value.GetString(), 0, 0f),
                IntTag when typed.Value.ValueKind == JsonValueKind.Number && typed.Value.TryGetInt32(out var i) => new(PreferenceKind.Int, null, i, 0f),
                FloatTag when typed.Value.ValueKind == JsonValueKind.Number => new(PreferenceKind.Float, null, 0, typed.Value.GetSingle()),
                _ => throw new InvalidDataException($"key '{entry.Name}' has an unknown value"),
            };
            result.Add(new(entry.Name, value));
        }
        return result;
    }

    private void TryMoveAside()
    {
        // An earlier ".corrupt" file is replaced. If the move fails the constructor still
        // succeeds, and the next Save that has changes overwrites the unreadable file.
        try { File.Move(path, path + ".corrupt", overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
