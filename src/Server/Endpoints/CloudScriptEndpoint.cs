/*
 * Runs a named cloud function for the authenticated player. The function name, optional parameter
 * object and request id are all checked before the function runner is called, and its answer is
 * wrapped in a ScriptResult. Refusals raised as ApiException pass on to OperationRunner and become
 * error envelopes, while any other fault of the function is answered as a normal reply whose Error
 * is filled in.
 */
using System.Diagnostics;
using System.Text.Json.Serialization;
using Inkbrawl.Server.Hosting;
using Inkbrawl.Server.Monitoring;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Endpoints;

public static class CloudScriptEndpoint
{
    public const string RequestIdHeader = BackendOperations.RequestIdHeader;

    public sealed record ScriptError(
        [property: JsonPropertyName(ProtocolKeys.CloudScript.Error)] string Error,
        [property: JsonPropertyName(ProtocolKeys.CloudScript.Message)] string Message);

    /// <summary>
    /// A success leaves Error null and so sends no error key at all; a fault sends a null
    /// FunctionResult together with an Error.
    /// </summary>
    public sealed record ScriptResult(
        [property: JsonPropertyName(ProtocolKeys.CloudScript.FunctionName)] string FunctionName,
        [property: JsonPropertyName(ProtocolKeys.CloudScript.FunctionResult)] object? FunctionResult,
        [property: JsonPropertyName(ProtocolKeys.CloudScript.Error), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] ScriptError? Error = null);

    public static void MapCloudScriptEndpoint(this IEndpointRouteBuilder app, ServerContext server, OperationRunner api)
    {
        app.MapPost(BackendOperations.PathOf(BackendOperations.ExecuteCloudScript), http => api.RunAuthenticatedAsync(http, server, async (playerId, args, ct) =>
        {
            var name = args.RequiredString(ProtocolKeys.CloudScript.FunctionName, 64);
            var parameter = args.OptionalObject(ProtocolKeys.CloudScript.FunctionParameter);
            var requestId = RequestId(http.Request.Headers[RequestIdHeader].ToString(), args);
            // The value is not used; it is read before ThrowIfInvalid so that a malformed one can
            // be reported with the other arguments.
            args.OptionalBool(ProtocolKeys.CloudScript.GeneratePlayStreamEvent, false);
            args.ThrowIfInvalid();
            var started = Stopwatch.GetTimestamp();
            // Stays "refused" unless changed below, so an ApiException or a cancellation, which
            // both skip the catch, is counted under that outcome.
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
                // The name is the caller's own text, so only registered names are recorded;
                // otherwise each invented name would reach the metrics.
                if (server.Functions.Knows(name))
                    ServerMetrics.FunctionFinished(name, outcome, started);
            }
        }));
    }

    /// <summary>
    /// Gives null when the header is missing or empty. A bad value is rejected through the reader
    /// rather than thrown here, so the caller's ThrowIfInvalid must run before the result is used:
    /// "win-12_a" passes, "win 12" does not.
    /// </summary>
    private static string? RequestId(string header, ArgumentReader args)
    {
        if (header.Length == 0)
            return null;
        if (header.Length > 64 || !header.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            args.Reject(RequestIdHeader, $"{RequestIdHeader} must be 1 to 64 letters, digits, '-' or '_'.");
        return header;
    }
}
