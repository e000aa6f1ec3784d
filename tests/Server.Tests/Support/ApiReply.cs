using System.Net;
using System.Text.Json;

namespace Inkbrawl.Server.Tests.Support;

/// <summary>One reply of the server: the HTTP status and the parsed envelope.</summary>
public sealed record ApiReply(HttpStatusCode Status, JsonElement Body, string? RetryAfter)
{
    public bool IsOk => Status == HttpStatusCode.OK && Body.GetProperty("code").GetInt32() == 200;
    public JsonElement Data => Body.GetProperty("data");
    public int ErrorCode => Body.GetProperty("errorCode").GetInt32();
    public string Error => Body.GetProperty("error").GetString()!;

    public IReadOnlyList<string> DetailKeys =>
        Body.TryGetProperty("errorDetails", out var details) ? [.. details.EnumerateObject().Select(p => p.Name)] : [];

    /// <summary>The reply of a successful call, or a failure that shows what came back instead.</summary>
    public ApiReply ShouldSucceed()
    {
        Assert.True(IsOk, $"expected success, got {(int)Status}: {Body}");
        return this;
    }

    /// <summary>Checks an error reply's number and HTTP status.</summary>
    public ApiReply ShouldFail(int errorCode, HttpStatusCode status)
    {
        Assert.False(IsOk, $"expected error {errorCode}, got success: {Body}");
        Assert.Equal(status, Status);
        Assert.Equal(errorCode, ErrorCode);
        Assert.Equal((int)status, Body.GetProperty("code").GetInt32());
        return this;
    }
}
