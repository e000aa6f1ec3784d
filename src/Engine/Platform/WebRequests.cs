using System.Net;

namespace Inkbrawl.Engine;

/// <summary>
/// Downloads pictures and sounds over HTTP through one client shared by the whole process. Transfers and decoding run
/// off the main thread; each request completes through the main-thread queue, so its results are read on the main
/// thread only. Every way a download can go wrong ends in <see cref="WebRequest.Error"/> with a plain reason.
/// </summary>
public sealed class WebRequests
{
    /// <summary>Redirects followed before a request counts as caught in a loop.</summary>
    public const int MaxRedirects = 5;

    // One client for the process: connections are pooled and reused, and renewed now and then so DNS changes are seen.
    private static readonly HttpClient SharedClient = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = MaxRedirects,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AutomaticDecompression = DecompressionMethods.All,
    })
    {
        // Each request keeps its own time limit, body and all.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly MainThreadQueue mainThread;

    internal WebRequests(MainThreadQueue mainThread) => this.mainThread = mainThread;

    /// <summary>Longest a request may take from sending to the last byte of its body.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Largest body accepted, in bytes.</summary>
    public long MaxBodyBytes { get; set; } = 16 * 1024 * 1024;

    /// <summary>Starts downloading a picture.</summary>
    public WebRequest GetTexture(string url) => Start(new WebRequest(url, WebContentKind.Texture, AudioType.Unknown));

    /// <summary>Starts downloading a sound in the given encoding (<see cref="AudioType.Unknown"/>: recognised from the data).</summary>
    public WebRequest GetAudioClip(string url, AudioType audioType) => Start(new WebRequest(url, WebContentKind.AudioClip, audioType));

    private WebRequest Start(WebRequest request)
    {
        var timeout = Timeout;
        var limit = MaxBodyBytes;
        _ = Task.Run(async () =>
        {
            var (content, error) = await FetchAsync(request, timeout, limit);
            mainThread.Post(() => request.Complete(content, error));
        });
        return request;
    }

    private static async Task<(object? Content, string? Error)> FetchAsync(WebRequest request, TimeSpan timeout, long limit)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return (null, $"{request.Url}: not an http or https address");
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(request.Abandoned);
        deadline.CancelAfter(timeout);
        try
        {
            using var response = await SharedClient.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var status = (int)response.StatusCode;
            if (status is >= 300 and < 400)
                return (null, $"{request.Url}: more than {MaxRedirects} redirects, the address redirects in a loop or too far");
            if (!response.IsSuccessStatusCode)
                return (null, $"{request.Url}: HTTP {status} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength > limit)
                return (null, $"{request.Url}: the body of {response.Content.Headers.ContentLength} bytes is larger than the {limit} bytes allowed");
            var body = await ReadLimitedAsync(response.Content, limit, deadline.Token);
            if (body is null)
                return (null, $"{request.Url}: the body is larger than the {limit} bytes allowed");
            return Decode(request, body);
        }
        catch (OperationCanceledException) when (!request.Abandoned.IsCancellationRequested)
        {
            return (null, $"{request.Url}: no complete answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (OperationCanceledException)
        {
            return (null, $"{request.Url}: abandoned");
        }
        catch (HttpRequestException e)
        {
            return (null, $"{request.Url}: {e.Message}");
        }
        catch (IOException e)
        {
            return (null, $"{request.Url}: the connection broke off: {e.Message}");
        }
    }

    private static async Task<byte[]?> ReadLimitedAsync(HttpContent content, long limit, CancellationToken ct)
    {
        await using var stream = await content.ReadAsStreamAsync(ct);
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, ct)) > 0)
        {
            if (body.Length + read > limit) return null;
            body.Write(buffer, 0, read);
        }
        return body.ToArray();
    }

    private static (object? Content, string? Error) Decode(WebRequest request, byte[] body)
    {
        var name = Path.GetFileName(new Uri(request.Url).AbsolutePath);
        if (request.Kind == WebContentKind.Texture)
        {
            var texture = PngDecoder.Decode(body, name, out var why);
            return texture is null ? (null, $"{request.Url}: not a picture the engine can decode ({why})") : (texture, null);
        }
        if (request.AudioType is AudioType.Unknown or AudioType.Wav)
        {
            var clip = WavDecoder.Decode(body, name, out var why);
            return clip is null ? (null, $"{request.Url}: not a sound the engine can decode ({why})") : (clip, null);
        }
        return (null, $"{request.Url}: sounds of type {request.AudioType} cannot be decoded");
    }
}
