namespace Inkbrawl.Engine;

/// <summary>One download of a picture or sound. It completes on the main thread, at the start of a tick.</summary>
/// <remarks>Until <see cref="IsDone"/> its results read as nothing; <see cref="Dispose"/> abandons a transfer still running.</remarks>
public sealed class WebRequest : IDisposable
{
    private readonly CancellationTokenSource abandon = new();

    internal WebRequest(string url, WebContentKind kind, AudioType audioType)
    {
        Url = url;
        Kind = kind;
        AudioType = audioType;
    }

    /// <summary>The address asked for.</summary>
    public string Url { get; }
    /// <summary>What the body is decoded into.</summary>
    public WebContentKind Kind { get; }
    /// <summary>The sound's encoding, or <see cref="Engine.AudioType.Unknown"/> to recognise it from the data.</summary>
    public AudioType AudioType { get; }
    /// <summary>Whether the request has completed, with a result or an error.</summary>
    public bool IsDone { get; private set; }
    /// <summary>Why the request failed, or null when it succeeded or is still running.</summary>
    public string? Error { get; private set; }
    /// <summary>The decoded picture of a successful texture request.</summary>
    public Texture? Texture { get; private set; }
    /// <summary>The decoded sound of a successful audio-clip request.</summary>
    public AudioClip? AudioClip { get; private set; }

    internal CancellationToken Abandoned => abandon.Token;

    /// <summary>Abandons the transfer if it still runs; a request abandoned before it completes never completes.</summary>
    public void Dispose()
    {
        if (!abandon.IsCancellationRequested) abandon.Cancel();
    }

    internal void Complete(object? content, string? error)
    {
        if (abandon.IsCancellationRequested) return;
        Texture = content as Texture;
        AudioClip = content as AudioClip;
        Error = error;
        IsDone = true;
    }
}
