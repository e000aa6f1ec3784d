using System.Text.Json;

namespace Inkbrawl.Server.Protocol;

/// <summary>Writes the reply envelopes: {"code","status","data"} on success, the error fields otherwise.</summary>
public static class Envelope
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JsonOptions.Wire.Encoder };

    public static async Task WriteOkAsync(HttpResponse response, object data)
    {
        response.StatusCode = 200;
        response.ContentType = "application/json";
        await using (var writer = new Utf8JsonWriter(response.BodyWriter, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("code", 200);
            writer.WriteString("status", "OK");
            writer.WritePropertyName("data");
            JsonSerializer.Serialize(writer, data, data.GetType(), JsonOptions.Wire);
            writer.WriteEndObject();
        }
        await response.BodyWriter.FlushAsync();
    }

    public static async Task WriteErrorAsync(HttpResponse response, ApiException error)
    {
        var status = error.Error.HttpStatus;
        response.StatusCode = status;
        response.ContentType = "application/json";
        if (error.RetryAfter is { } wait)
            response.Headers.RetryAfter = Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds)).ToString();
        await using (var writer = new Utf8JsonWriter(response.BodyWriter, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("code", status);
            writer.WriteString("status", StatusText.For(status));
            writer.WriteString("error", error.Error.Name);
            writer.WriteNumber("errorCode", error.Error.Code);
            writer.WriteString("errorMessage", error.Message);
            if (error.Details is { Count: > 0 } details)
            {
                writer.WriteStartObject("errorDetails");
                foreach (var (field, messages) in details)
                {
                    writer.WriteStartArray(field);
                    foreach (var message in messages)
                        writer.WriteStringValue(message);
                    writer.WriteEndArray();
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        await response.BodyWriter.FlushAsync();
    }
}
