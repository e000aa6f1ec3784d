namespace Inkbrawl.Engine;

/// <summary>One showing of a full-screen ad: what to draw, and the two things the viewer can do to it.</summary>
public sealed class AdPresentation
{
    private readonly Action onCountdownEnded;
    private readonly Action onClosed;
    private int ended;
    private int closed;

    /// <summary>Creates a showing that reports its countdown's end and its close to the ad object.</summary>
    public AdPresentation(AdFormat format, string adUnitId, int creative, float countdownSeconds, Action onCountdownEnded, Action onClosed)
    {
        Format = format;
        AdUnitId = adUnitId;
        Creative = creative;
        CountdownSeconds = countdownSeconds;
        this.onCountdownEnded = onCountdownEnded;
        this.onClosed = onClosed;
    }

    /// <summary>Interstitial or rewarded.</summary>
    public AdFormat Format { get; }
    /// <summary>The unit the ad belongs to.</summary>
    public string AdUnitId { get; }
    /// <summary>Which of the presenter's pictures the ad shows (any non-negative number; the presenter wraps it).</summary>
    public int Creative { get; }
    /// <summary>Seconds to watch before a rewarded ad is earned; 0 for an interstitial.</summary>
    public float CountdownSeconds { get; }
    /// <summary>True once the countdown has ended before the close.</summary>
    public bool IsRewardEarned => Volatile.Read(ref ended) == 1;
    /// <summary>True once closed.</summary>
    public bool IsClosed => Volatile.Read(ref closed) == 1;

    /// <summary>The countdown has run out; a rewarded ad is earned. Only the first call counts, and none after the close.</summary>
    public void EndCountdown()
    {
        if (IsClosed || Interlocked.Exchange(ref ended, 1) == 1) return;
        onCountdownEnded();
    }

    /// <summary>The viewer closed the ad; only the first call counts.</summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref closed, 1) == 1) return;
        onClosed();
    }
}
