namespace Inkbrawl.Backend.Client;

/// <summary>A failed backend call as handed to every failure callback.</summary>
public sealed class PlayFabError
{
    /// <summary>The client's own code for a request that never got an answer from the service.</summary>
    public const int ConnectionError = 2;

    /// <summary>The service's code for a session ticket it does not honour (missing, unknown or expired).</summary>
    public const int InvalidSessionTicket = ErrorCodes.InvalidSessionTicket;

    public int Error { get; init; }
    public string ErrorMessage { get; init; } = "";
    public Dictionary<string, List<string>> ErrorDetails { get; init; } = new();
    public string ApiEndpoint { get; init; } = "";
    public int HttpCode { get; init; }
    public string HttpStatus { get; init; } = "";
    public object? CustomData { get; init; }

    /// <summary>A failure raised by the game's own handling of a reply: only the message is set.</summary>
    public static PlayFabError FromException(Exception exception) => new() { ErrorMessage = exception.Message };

    public override string ToString() => $"{Error} {ErrorMessage}";
}
