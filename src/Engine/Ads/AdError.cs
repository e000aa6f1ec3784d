namespace Inkbrawl.Engine;

/// <summary>Why a load or a show failed.</summary>
/// <param name="Code">The SDK's code for the failure.</param>
/// <param name="Message">A short text for the log.</param>
public sealed record AdError(int Code, string Message)
{
    /// <summary>The network had no ad to serve.</summary>
    public const int NoFill = 3;
    /// <summary>The network could not be reached.</summary>
    public const int NetworkError = 2;
    /// <summary>The ad could not be shown.</summary>
    public const int ShowFailed = 4;
}
