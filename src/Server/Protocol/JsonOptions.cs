using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Inkbrawl.Server.Protocol;

public static class JsonOptions
{
    /// <summary>Keys are written exactly as the record members are named: the client matches them case-sensitively.</summary>
    /// <remarks>The replies' own types are written by generated code (<see cref="ReplyJson"/>); any other falls back to reflection.</remarks>
    public static readonly JsonSerializerOptions Wire = new()
    {
        PropertyNamingPolicy = null,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(ReplyJson.Default, new DefaultJsonTypeInfoResolver()),
    };
}
