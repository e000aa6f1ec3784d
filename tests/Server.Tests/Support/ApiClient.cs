/*
 * Posts JSON to the server's Client/ operations and turns each answer into an ApiReply. PostAsync
 * serialises an object, PostRawAsync encodes a string and PostBytesAsync sends the request; each
 * hands on to the next, so headers and parsing live in one place. The HttpClient belongs to the
 * caller and needs a BaseAddress, since request paths are relative.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>Speaks the protocol over real HTTP to a server on a loopback port.</summary>
public sealed class ApiClient(HttpClient http)
{
    public const string TitleId = "1F3E5";
    /// <summary>
    /// Shared by all clients in the process and raised with Interlocked, because tests create
    /// players in parallel.
    /// </summary>
    private static int deviceCounter;

    public HttpClient Http => http;

    /// <summary>
    /// A null body is sent as no bytes at all, not as the JSON text null.
    /// </summary>
    public Task<ApiReply> PostAsync(string operation, object? body, string? ticket = null, string? requestId = null) =>
        PostRawAsync(operation, body is null ? "" : JsonSerializer.Serialize(body), ticket, requestId);

    public Task<ApiReply> PostRawAsync(string operation, string body, string? ticket = null, string? requestId = null) =>
        PostBytesAsync(operation, Encoding.UTF8.GetBytes(body), ticket, requestId);

    /// <summary>Sends the body's bytes as they are, so a test can send what no encoder would write.</summary>
    public async Task<ApiReply> PostBytesAsync(string operation, byte[] body, string? ticket = null, string? requestId = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "Client/" + operation)
        {
            Content = new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") { CharSet = "utf-8" } } },
        };
        // Added without validation, so a malformed ticket reaches the server instead of being
        // rejected by HttpClient's header parser.
        if (ticket is not null)
            request.Headers.TryAddWithoutValidation("X-Authorization", ticket);
        if (requestId is not null)
            request.Headers.TryAddWithoutValidation("X-Request-Id", requestId);
        using var response = await http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        // The document is disposed on return, so the root is cloned to keep the reply readable
        // afterwards. A response that is not JSON throws here, whatever its status.
        using var document = JsonDocument.Parse(text);
        return new ApiReply(response.StatusCode, document.RootElement.Clone(), response.Headers.RetryAfter?.ToString());
    }

    /// <summary>A new guest account on a new device, initialised like the game's setup does.</summary>
    public async Task<TestPlayer> NewPlayerAsync(bool initialise = true)
    {
        var device = $"device-{Environment.ProcessId}-{Interlocked.Increment(ref deviceCounter)}-{Guid.NewGuid():N}";
        var login = (await PostAsync("LoginWithAndroidDeviceID",
            new { AndroidDeviceId = device, AndroidDevice = "Test", OS = "Linux", TitleId, CreateAccount = true })).ShouldSucceed();
        var player = new TestPlayer(this, login.Data.GetProperty("PlayFabId").GetString()!, login.Data.GetProperty("SessionTicket").GetString()!);
        if (initialise)
            await player.ResultAsync("initUserInternalData");
        return player;
    }
}
