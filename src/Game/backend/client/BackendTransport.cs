using System.Net.Http.Headers;
using System.Text.Json;

namespace Inkbrawl.Backend.Client;

/// <summary>
/// Sends operations of the backend protocol over HTTP and hands every outcome to the main thread, exactly once.
/// A request that gets no answer from the service (no server, refused, timed out) fails with the connection error.
/// </summary>
internal sealed class BackendTransport : IDisposable
{
    private static readonly MediaTypeHeaderValue JsonMediaType = new("application/json");

    private readonly HttpClient http;
    private readonly Action<Action> postToMainThread;
    private volatile bool disposed;

    public BackendTransport(Uri serverAddress, TimeSpan timeout, Action<Action> postToMainThread)
    {
        var handler = new SocketsHttpHandler { ConnectTimeout = timeout, PooledConnectionIdleTimeout = TimeSpan.FromSeconds(30) };
        http = new HttpClient(handler) { BaseAddress = serverAddress, Timeout = timeout };
        this.postToMainThread = postToMainThread;
    }

    /// <summary>The ticket of the last login, sent with every later request.</summary>
    public string? SessionTicket { get; set; }

    /// <summary>
    /// Starts one request. On the main thread either <paramref name="onData"/> runs with the reply's data, or
    /// <paramref name="onError"/> with the failure; an exception thrown by <paramref name="onData"/> becomes
    /// <paramref name="onError"/> with its message. Never throws itself.
    /// </summary>
    /// <param name="requestId">sent as the request's id, the same on every repeat of one call</param>
    public void Send(string operation, object body, Action<JsonElement> onData, Action<PlayFabError> onError, string? requestId = null)
    {
        byte[] content;
        try
        {
            content = JsonSerializer.SerializeToUtf8Bytes(body, body.GetType(), BackendJson.Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Post(BackendReply.Failure(PlayFabError.FromException(e)), onData, onError);
            return;
        }

        _ = Task.Run(async () => Post(await ExchangeAsync(operation, content, SessionTicket, requestId).ConfigureAwait(false), onData, onError));
    }

    private async Task<BackendReply> ExchangeAsync(string operation, byte[] content, string? ticket, string? requestId)
    {
        var endpoint = BackendOperations.PathOf(operation);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, endpoint.TrimStart('/'))
            {
                Content = new ByteArrayContent(content) { Headers = { ContentType = JsonMediaType } },
            };
            if (ticket is not null)
                request.Headers.TryAddWithoutValidation(BackendOperations.TicketHeader, ticket);
            if (requestId is not null)
                request.Headers.TryAddWithoutValidation(BackendOperations.RequestIdHeader, requestId);

            using var response = await http.SendAsync(request).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return BackendReply.FromHttp(endpoint, (int)response.StatusCode, response.ReasonPhrase ?? "", body);
        }
        catch (Exception e)
        {
            // Whatever went wrong on the way, the service's answer never reached us.
            return BackendReply.Failure(new PlayFabError
            {
                Error = PlayFabError.ConnectionError,
                ErrorMessage = e is OperationCanceledException ? $"{endpoint} did not answer in time" : e.Message,
                ApiEndpoint = endpoint,
            });
        }
    }

    private void Post(BackendReply reply, Action<JsonElement> onData, Action<PlayFabError> onError)
    {
        if (disposed)
            return;
        postToMainThread(() => Deliver(reply, onData, onError));
    }

    private void Deliver(BackendReply reply, Action<JsonElement> onData, Action<PlayFabError> onError)
    {
        if (disposed)
            return;
        if (reply.Error is { } error)
        {
            onError(error);
            return;
        }

        PlayFabError failure;
        try
        {
            onData(reply.Data);
            return;
        }
        catch (Exception e)
        {
            failure = PlayFabError.FromException(e);
        }
        onError(failure);
    }

    public void Dispose()
    {
        disposed = true;
        http.Dispose();
    }
}
