/*
 * Sends the load test's calls over HTTP. CreateHttp makes a client whose connection limit grows
 * with the number of simulated clients, and PostAsync uses such a client to post one JSON body and
 * return the reply's bytes.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Inkbrawl.Bench.ServerLoad;

public static class LoadClient
{
    public static HttpClient CreateHttp(Uri baseAddress, int clients) =>
        new(new SocketsHttpHandler { MaxConnectionsPerServer = clients * 2, UseCookies = false, AutomaticDecompression = DecompressionMethods.None })
        {
            // Call paths are resolved against this address, so a base with a path of its own needs
            // a closing slash to keep its last segment.
            BaseAddress = baseAddress,
            DefaultRequestVersion = HttpVersion.Version11,
        };

    /// <summary>Posts a ready-made body and checks the envelope; the reply is read whole, as a game client does.</summary>
    public static async Task<byte[]> PostAsync(HttpClient http, string path, byte[] body, string? ticket)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = Json;
        // Without a ticket the header is left out altogether, as for Ping.
        if (ticket is not null)
            request.Headers.TryAddWithoutValidation("X-Authorization", ticket);
        using var response = await http.SendAsync(request);
        var reply = await response.Content.ReadAsByteArrayAsync();
        // Any status but 200 becomes an exception carrying the reply's text.
        if (response.StatusCode != HttpStatusCode.OK)
            throw new InvalidOperationException($"{path} answered {(int)response.StatusCode}: {System.Text.Encoding.UTF8.GetString(reply)}");
        return reply;
    }

    private static readonly MediaTypeHeaderValue Json = new("application/json");
}
