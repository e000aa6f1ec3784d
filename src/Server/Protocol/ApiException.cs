namespace Inkbrawl.Server.Protocol;

/// <summary>A refusal that reaches the client as an error envelope; the transaction it interrupts is rolled back.</summary>
public sealed class ApiException(
    ApiError error,
    string message,
    IReadOnlyDictionary<string, string[]>? details = null,
    TimeSpan? retryAfter = null) : Exception(message)
{
    public ApiError Error { get; } = error;
    public IReadOnlyDictionary<string, string[]>? Details { get; } = details;
    public TimeSpan? RetryAfter { get; } = retryAfter;

    public static ApiException Field(ApiError error, string field, string message) =>
        new(error, message, new Dictionary<string, string[]> { [field] = [message] });

    public static ApiException InvalidField(string field, string message) => Field(ApiError.InvalidParams, field, message);
}
