using System.Text.Json.Serialization;

namespace Inkbrawl.Server.Protocol;

/// <summary>JSON serialised once at start (catalogs, texts) and copied into every reply as it is.</summary>
[JsonConverter(typeof(RawJsonConverter))]
public sealed class RawJson(byte[] utf8)
{
    public byte[] Utf8 { get; } = utf8;
}
