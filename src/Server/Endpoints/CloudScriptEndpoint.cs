using System.Diagnostics;
using System.Text.Json.Serialization;
using Inkbrawl.Server.Hosting;
using Inkbrawl.Server.Monitoring;
using Inkbrawl.Server.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Inkbrawl.Server.Endpoints;

public static class CloudScriptEndpoint
{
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
            args.OptionalBool("GeneratePlayStreamEvent", false);
            args.ThrowIfInvalid();
            var started = Stopwatch.GetTimestamp();
            var outcome = "refused";
            try
            {
                var result = new ScriptResult(name, await server.Functions.RunAsync(playerId, name, parameter, ct));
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
}
