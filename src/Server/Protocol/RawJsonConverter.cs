/*
 * Copies the bytes of a RawJson into the reply as one value, unvalidated, so they must already be
 * well-formed JSON; reading is refused.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Inkbrawl.Server.Protocol;

public sealed class RawJsonConverter : JsonConverter<RawJson>
{
    public override RawJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("Pre-serialised JSON is only written.");

    public override void Write(Utf8JsonWriter writer, RawJson value, JsonSerializerOptions options) =>
        writer.WriteRawValue(value.Utf8, skipInputValidation: true);
}
