/*
 * Records a batch of client events for the logged-in player and returns the ids they were given.
 * ReadEvents checks the whole batch before RecordAsync is called, so one bad event refuses all of
 * them and none is recorded.
 */
using System.Text.Json;
using Inkbrawl.Server.Hosting;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Endpoints;

public static class EventEndpoints
{
    private const int MaxEvents = 200;

    public static void MapEventEndpoints(this IEndpointRouteBuilder app, ServerContext server, OperationRunner api)
    {
        app.MapPost(BackendOperations.PathOf(BackendOperations.WriteEvents), http => api.RunAuthenticatedAsync(http, server, async (playerId, args, ct) =>
        {
            var events = ReadEvents(args);
            var ids = await server.Analytics.RecordAsync(playerId, events, ct);
            return new { AssignedEventIds = ids };
        }));
    }

    private static List<(string Name, string Body)> ReadEvents(ArgumentReader args)
    {
        var list = args.OptionalArray("Events");
        args.ThrowIfInvalid();
        var events = new List<(string, string)>();
        // A missing list is refused, but an empty array passes and yields an empty list.
        if (list is not { } array)
            throw ApiException.InvalidField("Events", "Events is required.");
        // Checked before the loop so that an oversized batch costs no work per event: 200 events
        // pass, 201 are refused.
        if (array.GetArrayLength() > MaxEvents)
            throw ApiException.InvalidField("Events", $"At most {MaxEvents} events can be written at once.");
        foreach (var item in array.EnumerateArray())
        {
            // An item that is no object, has no EventName or has one that is not a string becomes
            // "", which the length check below refuses. The object test has to come first, because
            // TryGetProperty throws on other kinds of element.
            var name = item.ValueKind == JsonValueKind.Object && item.TryGetProperty("EventName", out var n) && n.ValueKind == JsonValueKind.String
                ? ArgumentReader.ReadText(n) ?? ""
                : "";
            if (name.Length is 0 or > 64 || name.Any(char.IsControl))
                throw ApiException.InvalidField("Events", "Every event needs an EventName of 1 to 64 characters, none of them a control character.");
            // The body is the whole event as JSON, with its EventName still inside.
            events.Add((name, RawText(item)));
        }
        return events;
    }

    // the body is kept as sent; bytes that are not UTF-8 cannot be kept as text
    private static string RawText(JsonElement item)
    {
        try
        {
            return item.GetRawText();
        }
        catch (InvalidOperationException)
        {
            throw ApiException.InvalidField("Events", "Every event must be valid Unicode text.");
        }
    }
}
