using System.Diagnostics;
using System.Text.Json.Serialization;
using Inkbrawl.Server.Hosting;
using Inkbrawl.Server.Monitoring;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Endpoints;

public static class CloudScriptEndpoint
{
    /// <summary>The client's id of a call, kept when the same call is sent again, so a repeat is answered without paying twice.</summary>
    public const string RequestIdHeader = "X-Request-Id";

    public sealed record ScriptError(string Error, string Message);

    public sealed record ScriptResult(
        string FunctionName,
        object? FunctionResult,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] ScriptError? Error = null);

    public static void MapCloudScriptEndpoint(this IEndpointRouteBuilder app, ServerContext server, OperationRunner api)
    {
        app.MapPost("/Client/ExecuteCloudScript", http => api.RunAuthenticatedAsync(http, server, async (playerId, args, ct) =>
        {
            var name = args.RequiredString("FunctionName", 64);
            var parameter = args.OptionalObject("FunctionParameter");
            var requestId = RequestId(http.Request.Headers[RequestIdHeader].ToString(), args);
            args.OptionalBool("GeneratePlayStreamEvent", false);
            args.ThrowIfInvalid();
            var started = Stopwatch.GetTimestamp();
            var outcome = "refused";
            try
            {
                var result = new ScriptResult(name, await server.Functions.RunAsync(playerId, name, parameter, requestId, ct));
                outcome = "ok";
                return result;
            }
            catch (Exception e) when (e is not ApiException and not OperationCanceledException)
            {
                // a fault of the function itself: its transaction is rolled back and the caller is told so
                api.Log.LogError(e, "Function {Function} failed", name);
                outcome = "fault";
                return new ScriptResult(name, null, new ScriptError("CloudScriptException", "The function failed; nothing was changed."));
            }
            finally
            {
                if (server.Functions.Knows(name))
                    ServerMetrics.FunctionFinished(name, outcome, started);
            }
        }));
    }

    private static string? RequestId(string header, ArgumentReader args)
    {
        if (header.Length == 0)
            return null;
        if (header.Length > 64 || !header.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            args.Reject(RequestIdHeader, $"{RequestIdHeader} must be 1 to 64 letters, digits, '-' or '_'.");
        return header;
    }
}
