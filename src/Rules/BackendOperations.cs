namespace Inkbrawl.Rules;

/// <summary>The operations of the backend protocol, each posted to <c>/Client/&lt;name&gt;</c>, and the headers that go with them.</summary>
public static class BackendOperations
{
    public const string PathPrefix = "/Client/";

    public const string LoginWithAndroidDeviceID = "LoginWithAndroidDeviceID";
    public const string LoginWithEmailAddress = "LoginWithEmailAddress";
    public const string RegisterPlayFabUser = "RegisterPlayFabUser";
    public const string LoginWithApple = "LoginWithApple";
    public const string GetPlayerProfile = "GetPlayerProfile";
    public const string UpdateUserTitleDisplayName = "UpdateUserTitleDisplayName";
    public const string ExecuteCloudScript = "ExecuteCloudScript";
    public const string WriteEvents = "WriteEvents";

    public static string PathOf(string operation) => PathPrefix + operation;

    public const string TicketHeader = "X-Authorization";

    /// <summary>The client's id of a call, kept when the same call is sent again, so a repeat is answered without paying twice.</summary>
    public const string RequestIdHeader = "X-Request-Id";
}
