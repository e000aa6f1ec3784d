using System.Text.Encodings.Web;
using System.Text.Json;

namespace Inkbrawl.Server.Protocol;

public static class JsonOptions
{
    /// <summary>Keys are written exactly as the record members are named: the client matches them case-sensitively.</summary>
    public static readonly JsonSerializerOptions Wire = new()
    {
        PropertyNamingPolicy = null,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new RawJsonConverter() },
    };
}
