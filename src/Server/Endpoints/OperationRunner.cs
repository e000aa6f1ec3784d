using System.Diagnostics;
using Inkbrawl.Server.Monitoring;
using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Endpoints;

/// <summary>The one place where operations meet HTTP: body in, envelope out, refusals mapped to their status.</summary>
public sealed class OperationRunner(ILogger log)
{
    public const string TicketHeader = BackendOperations.TicketHeader;

    public ILogger Log => log;

    /// <summary>Runs the operation; one may return its refusal, an <see cref="ApiException"/> never thrown, where that is cheaper.</summary>
    public async Task RunAsync(HttpContext http, Func<ArgumentReader, CancellationToken, Task<object>> operation)
    {
        var ct = http.RequestAborted;
        var started = Stopwatch.GetTimestamp();
        var code = 200;
        try
        {
            using var body = await RequestBody.ReadAsync(http.Request, ct);
            var data = await operation(new ArgumentReader(body?.RootElement), ct);
            if (data is ApiException refusal)
                await Envelope.WriteErrorAsync(http.Response, refusal);
            else
                await Envelope.WriteOkAsync(http.Response, data);
        }
        catch (ApiException refusal)
        {
            code = refusal.Error.Code;
            if (refusal.Error == ApiError.InvalidParams)
                log.LogInformation("{Path} refused: {Message}", http.Request.Path.Value, refusal.Message);
            await Envelope.WriteErrorAsync(http.Response, refusal);
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            // the client went away; its transaction was rolled back
        }
        catch (Exception e)
        {
            code = ApiError.InternalError.Code;
            log.LogError(e, "{Path} failed", http.Request.Path.Value);
            await Envelope.WriteErrorAsync(http.Response, new ApiException(ApiError.InternalError, "The server failed to handle the request; nothing was changed."));
        }
        finally
        {
            // the route's pattern, not the path, so unknown operations share one series
            ServerMetrics.OperationFinished((http.GetEndpoint() as RouteEndpoint)?.RoutePattern.RawText ?? "", code, started);
        }
    }

    /// <summary>Same as <see cref="RunAsync"/>, for operations that need the caller's session; each counts against the player's call limit.</summary>
    public Task RunAuthenticatedAsync(HttpContext http, Hosting.ServerContext server,
        Func<string, ArgumentReader, CancellationToken, Task<object>> operation) =>
        RunAsync(http, async (args, ct) =>
        {
            var playerId = await server.Sessions.AuthenticateAsync(http.Request.Headers[TicketHeader].ToString(), ct);
            if (!server.RateLimiter.TryTake(playerId, out var wait))
                return new ApiException(ApiError.RequestRateExceeded, "Too many requests; slow down.", retryAfter: wait);
            return await operation(playerId, args, ct);
        });
}
