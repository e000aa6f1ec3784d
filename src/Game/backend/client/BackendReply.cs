/*
 * Sorts one HTTP answer into either a data object or an error, so that later code has a single
 * value to test. FromHttp checks in a fixed order: whether the body is JSON, whether it is an
 * object, whether it has an error code, and whether it has a data object. The first check that
 * fails decides which error is built.
 */
using System.Text.Json;
using Corvane.Utils;
using Inkbrawl.Art.Sound;

namespace Inkbrawl.Backend.Client;

/// <summary>What one request came back with: the reply's data object, or the error to report.</summary>
internal readonly record struct BackendReply(JsonElement Data, PlayFabError? Error)
{
    /// <summary>
    /// Data is an undefined element here, so Error must be tested before Data is read.
    /// </summary>
    public static BackendReply Failure(PlayFabError error) => new(default, error);

    /// <summary>Reads the service's reply envelope; never throws, whatever the body holds.</summary>
    public static BackendReply FromHttp(string endpoint, int httpCode, string httpStatus, string body)
    {
        JsonDocument document;
        try
        {
            // An empty body also lands in the catch. An HTML page sent with status 502 becomes a
            // connection error, while the same page with status 200 is reported as unreadable.
            document = JsonDocument.Parse(body);
        }
        catch (JsonException e)
        {
            // Without an envelope a failing status means something between us and the service answered instead of it.
            return Failure(httpCode is >= 200 and < 300
                ? Unreadable(endpoint, httpCode, httpStatus, e.Message)
                : new PlayFabError { Error = PlayFabError.ConnectionError, ErrorMessage = $"{endpoint} answered HTTP {httpCode} {httpStatus}", ApiEndpoint = endpoint, HttpCode = httpCode, HttpStatus = httpStatus });
        }

        using (document)
        {
            var root = document.RootElement;
            // TryGetProperty throws on anything but an object, so this check must precede the
            // lookups below.
            if (root.ValueKind != JsonValueKind.Object)
                return Failure(Unreadable(endpoint, httpCode, httpStatus, $"the reply is a JSON {root.ValueKind}, not an object"));

            // The presence of an error code decides, whatever the HTTP status: a reply with status
            // 200 that carries one is still a failure.
            if (root.TryGetProperty(ProtocolKeys.Envelope.ErrorCode, out var code))
                return Failure(ReadError(root, code, endpoint, httpCode, httpStatus));

            if (!root.TryGetProperty(ProtocolKeys.Envelope.Data, out var data) || data.ValueKind != JsonValueKind.Object)
                return Failure(Unreadable(endpoint, httpCode, httpStatus, "the reply carries no data object"));

            // The clone outlives the document, which is disposed on return; without it, reading
            // Data later would throw.
            return new BackendReply(data.Clone(), null);
        }
    }

    private static PlayFabError ReadError(JsonElement root, JsonElement code, string endpoint, int httpCode, string httpStatus)
    {
        var details = new Dictionary<string, List<string>>();
        if (root.TryGetProperty(ProtocolKeys.Envelope.ErrorDetails, out var detailsElement) && detailsElement.ValueKind == JsonValueKind.Object)
        {
            foreach (var field in detailsElement.EnumerateObject())
            {
                // A field whose value is not an array keeps its name with an empty list. Entries
                // that are not strings are kept as JSON text, so ["short", 5] gives "short" and
                // "5".
                details[field.Name] = field.Value.ValueKind == JsonValueKind.Array
                    ? field.Value.EnumerateArray().Select(m => m.ValueKind == JsonValueKind.String ? m.GetString() ?? "" : m.GetRawText()).ToList()
                    : [];
            }
        }

        // A code that is not a 32-bit whole number, such as the string "12", is stored as 0. The
        // envelope's own status text wins over the HTTP one unless it is missing or empty.
        return new PlayFabError
        {
            Error = code.ValueKind == JsonValueKind.Number && code.TryGetInt32(out var value) ? value : 0,
            ErrorMessage = StringProperty(root, ProtocolKeys.Envelope.ErrorMessage),
            ErrorDetails = details,
            ApiEndpoint = endpoint,
            HttpCode = httpCode,
            HttpStatus = StringProperty(root, ProtocolKeys.Envelope.Status) is { Length: > 0 } status ? status : httpStatus,
            CustomData = StringProperty(root, ProtocolKeys.Envelope.Error),
        };
    }

    private static string StringProperty(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    /// <summary>
    /// Sets no Error code, so the cause is told only by the message.
    /// </summary>
    private static PlayFabError Unreadable(string endpoint, int httpCode, string httpStatus, string why) =>
        new() { ErrorMessage = $"Unreadable reply from {endpoint}: {why}", ApiEndpoint = endpoint, HttpCode = httpCode, HttpStatus = httpStatus };
}
