/*
 * Builds each HTTP reply in a pooled ReplyBuffer and sends it only once its JSON is complete.
 * WriteOkAsync and WriteErrorAsync set the status, write their fields through a Utf8JsonWriter and
 * pass the buffer to SendAsync, which sets the headers and writes the body. The writer must be
 * disposed before SendAsync runs, because disposal flushes its last bytes into the buffer; the
 * buffer must outlive the send, because its array then returns to the pool.
 */
using System.Text.Json;

namespace Inkbrawl.Server.Protocol;

/// <summary>Writes the reply envelopes: {"code","status","data"} on success, the error fields otherwise.</summary>
public static class Envelope
{
    /// <summary>
    /// A Utf8JsonWriter escapes string values by its own encoder, so Wire's is repeated here to
    /// keep error messages and reply data escaped alike.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JsonOptions.Wire.Encoder };

    public static async Task WriteOkAsync(HttpResponse response, object data)
    {
        response.StatusCode = 200;
        using var reply = new ReplyBuffer();
        using (var writer = new Utf8JsonWriter(reply, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(ProtocolKeys.Envelope.Code, 200);
            writer.WriteString(ProtocolKeys.Envelope.Status, "OK");
            writer.WritePropertyName(ProtocolKeys.Envelope.Data);
            JsonSerializer.Serialize(writer, data, data.GetType(), JsonOptions.Wire);
            writer.WriteEndObject();
        }
        await SendAsync(response, reply);
    }

    private static async Task SendAsync(HttpResponse response, ReplyBuffer reply)
    {
        response.ContentType = "application/json";
        response.ContentLength = reply.Written.Length;
        await response.BodyWriter.WriteAsync(reply.Written);
    }

    public static async Task WriteErrorAsync(HttpResponse response, ApiException error)
    {
        var status = error.Error.HttpStatus;
        response.StatusCode = status;
        // The header takes whole seconds, so the wait is rounded up and is at least 1: 0.2 s
        // becomes 1 and 2.1 s becomes 3, and the client is not told to return too early.
        if (error.RetryAfter is { } wait)
            response.Headers.RetryAfter = Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds)).ToString();
        using var reply = new ReplyBuffer();
        using (var writer = new Utf8JsonWriter(reply, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(ProtocolKeys.Envelope.Code, status);
            writer.WriteString(ProtocolKeys.Envelope.Status, StatusText.For(status));
            writer.WriteString(ProtocolKeys.Envelope.Error, error.Error.Name);
            writer.WriteNumber(ProtocolKeys.Envelope.ErrorCode, error.Error.Code);
            writer.WriteString(ProtocolKeys.Envelope.ErrorMessage, error.Message);
            // Null or empty details leave the key out of the reply altogether.
            if (error.Details is { Count: > 0 } details)
            {
                writer.WriteStartObject(ProtocolKeys.Envelope.ErrorDetails);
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
        await SendAsync(response, reply);
    }
}
