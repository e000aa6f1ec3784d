using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Inkbrawl.Backend.Login;
using Inkbrawl.Engine;

namespace Inkbrawl.Backend.Client;

/// <summary>
/// The game's gateway to its backend: logins, registration and the named cloud-script functions. Every callback
/// runs on the engine's main thread, and exactly one of a call's two callbacks runs.
/// </summary>
public sealed partial class PlayFabManager : Component
{
    public PlayerPrefsManager playerPrefsManager = null!;
    public SignInWithAppleManager signInWithAppleManager = null!;

    /// <summary>Where the game server listens and which title the client logs in to; set with the scene.</summary>
    public Uri serverAddress = new("http://127.0.0.1:5000");
    public string titleId = "1F3E5";

    /// <summary>How long the HTTP layer waits for an answer before the call fails as a connection error.</summary>
    public TimeSpan requestTimeout = TimeSpan.FromSeconds(20);

    private BackendTransport? transport;

    /// <summary>The backend's id of the logged-in player; "" until a login succeeds.</summary>
    public string PlayFabId { get; private set; } = "";

    private BackendTransport Transport => transport ??= new BackendTransport(serverAddress, requestTimeout, Engine.MainThreadQueue.Post);

    public void LoginAsGuest(Action onLoginSuccess, Action<PlayFabError> onLoginFail) =>
        SendDeviceLogin(login => RequestDisplayName(login, onLoginSuccess, onLoginFail), onLoginFail);

    private void SendDeviceLogin(Action<LoginResult> onLoggedIn, Action<PlayFabError> onLoginFail)
    {
        var device = Engine.Platform.Device;
        var request = new JsonObject
        {
            [ProtocolKeys.Login.AndroidDeviceId] = device.DeviceId,
            [ProtocolKeys.Login.AndroidDevice] = device.Model,
            [ProtocolKeys.Login.OS] = device.OperatingSystem,
            [ProtocolKeys.Login.TitleId] = titleId,
            [ProtocolKeys.Login.CreateAccount] = true,
        };
        Transport.Send(BackendOperations.LoginWithAndroidDeviceID, request,
            data => onLoggedIn(Accept(data, (renewed, failed) => SendDeviceLogin(_ => renewed(), failed))), onLoginFail);
    }

    private void RequestDisplayName(LoginResult login, Action onLoginSuccess, Action<PlayFabError> onLoginFail)
    {
        var request = new JsonObject
        {
            [ProtocolKeys.Profile.PlayFabId] = login.PlayFabId,
            [ProtocolKeys.Profile.ProfileConstraints] = new JsonObject { [ProtocolKeys.Profile.ShowDisplayName] = true },
        };
        Transport.Send(BackendOperations.GetPlayerProfile, request, data =>
        {
            var displayName = data.TryGetProperty(ProtocolKeys.Profile.PlayerProfile, out var profile) ? CloudResultReader.GetText(profile, ProtocolKeys.Profile.DisplayName) : "";
            if (!string.IsNullOrWhiteSpace(displayName))
            {
                onLoginSuccess();
                return;
            }
            Transport.Send(BackendOperations.UpdateUserTitleDisplayName, new JsonObject { [ProtocolKeys.Profile.DisplayName] = GenerateCustomDisplayName() },
                _ => onLoginSuccess(), onLoginFail);
        }, onLoginFail);
    }

    public void LoginWithEmail(string email, string password, Action onLoginSuccess, Action<PlayFabError> onLoginFail)
    {
        var request = new JsonObject
        {
            [ProtocolKeys.Login.Email] = email,
            [ProtocolKeys.Login.Password] = password,
            [ProtocolKeys.Login.TitleId] = titleId,
        };
        Transport.Send(BackendOperations.LoginWithEmailAddress, request, data =>
        {
            Accept(data, (renewed, failed) => LoginWithEmail(email, password, renewed, failed));
            RememberEmailCredentials(email, password);
            onLoginSuccess();
        }, onLoginFail);
    }

    public void RegisterUserWithEmailAddress(string email, string password, Action onRegisterSuccess, Action<PlayFabError> onRegisterFail)
    {
        var request = new JsonObject
        {
            [ProtocolKeys.Login.DisplayName] = GenerateCustomDisplayName(),
            [ProtocolKeys.Login.Email] = email,
            [ProtocolKeys.Login.Password] = password,
            [ProtocolKeys.Login.RequireBothUsernameAndEmail] = false,
            [ProtocolKeys.Login.TitleId] = titleId,
        };
        Transport.Send(BackendOperations.RegisterPlayFabUser, request, data =>
        {
            Accept(data, (renewed, failed) => LoginWithEmail(email, password, renewed, failed));
            RememberEmailCredentials(email, password);
            onRegisterSuccess();
        }, onRegisterFail);
    }

    /// <summary>Logs in with an Apple identity token; does nothing where the platform offers no Sign in with Apple.</summary>
    public void LoginWithApple(string appleTokenId, Action onLoginSuccess, Action<PlayFabError> onLoginFail)
    {
        if (signInWithAppleManager is not { bIsAvailable: true })
            return;
        if (appleTokenId.Length > 0)
            SendAppleLogin(appleTokenId, onLoginSuccess, onLoginFail);
        else
            signInWithAppleManager.Login(token => SendAppleLogin(token, onLoginSuccess, onLoginFail));
    }

    private void SendAppleLogin(string identityToken, Action onLoginSuccess, Action<PlayFabError> onLoginFail)
    {
        var request = new JsonObject
        {
            [ProtocolKeys.Login.IdentityToken] = identityToken,
            [ProtocolKeys.Login.TitleId] = titleId,
            [ProtocolKeys.Login.CreateAccount] = true,
        };
        Transport.Send(BackendOperations.LoginWithApple, request, data =>
        {
            Accept(data, (renewed, failed) => SendAppleLogin(identityToken, renewed, failed));
            playerPrefsManager.SetString(BaseEnums.User.AppleTokenId, identityToken);
            onLoginSuccess();
        }, onLoginFail);
    }

    /// <summary>
    /// Runs one cloud-script function. A success handler that throws is turned into <paramref name="onFail"/> with
    /// the exception's message, so a reply the game cannot read counts as a failed call. A call sent again with the
    /// same <paramref name="requestId"/> is answered by the server without being done twice.
    /// </summary>
    public void ExecuteCloudScript(string functionName, object? functionParameter, Action<ExecuteCloudScriptResult> onSuccess, Action<PlayFabError> onFail,
        string? requestId = null)
    {
        var request = new JsonObject { [ProtocolKeys.CloudScript.FunctionName] = functionName };
        if (functionParameter is not null)
            request[ProtocolKeys.CloudScript.FunctionParameter] = JsonSerializer.SerializeToNode(functionParameter, functionParameter.GetType(), BackendJson.Options);
        request[ProtocolKeys.CloudScript.GeneratePlayStreamEvent] = true;
        SendInSession(BackendOperations.ExecuteCloudScript, request, data => onSuccess(ReadCloudScriptResult(functionName, data)), onFail, requestId);
    }

    private static ExecuteCloudScriptResult ReadCloudScriptResult(string functionName, JsonElement data)
    {
        // A function that failed on the server changed nothing; reporting it as a success would hide that.
        if (data.TryGetProperty(ProtocolKeys.CloudScript.Error, out var error) && error.ValueKind == JsonValueKind.Object)
        {
            var message = CloudResultReader.GetText(error, ProtocolKeys.CloudScript.Message);
            var reason = message.Length > 0 ? message : CloudResultReader.GetText(error, ProtocolKeys.CloudScript.Error);
            throw new InvalidOperationException($"The cloud function \"{functionName}\" failed: {reason}");
        }
        return new ExecuteCloudScriptResult
        {
            FunctionName = CloudResultReader.GetText(data, ProtocolKeys.CloudScript.FunctionName),
            FunctionResult = data.TryGetProperty(ProtocolKeys.CloudScript.FunctionResult, out var result) && result.ValueKind != JsonValueKind.Null ? result : null,
        };
    }

    /// <summary>The value under <paramref name="field"/> of a function result in its text form ("" when absent).</summary>
    public string GetJsonCloudScriptResult(JsonElement? functionResult, string field) =>
        CloudResultReader.GetText(functionResult, field);

    /// <summary>"player-" and the UTC year, month, day, hour, minute, second and millisecond run together, unpadded.</summary>
    public string GenerateCustomDisplayName() => GenerateCustomDisplayName(Engine.Platform.WallClock.GetUtcNow().UtcDateTime);

    public static string GenerateCustomDisplayName(DateTime utc) => string.Create(CultureInfo.InvariantCulture,
        $"player-{utc.Year}{utc.Month}{utc.Day}{utc.Hour}{utc.Minute}{utc.Second}{utc.Millisecond}");

    /// <param name="renew">logs in again the same way, for when the server stops honouring this login's ticket</param>
    private LoginResult Accept(JsonElement data, Action<Action, Action<PlayFabError>> renew)
    {
        var login = LoginResult.Read(data);
        Transport.SessionTicket = login.SessionTicket;
        PlayFabId = login.PlayFabId;
        renewLogin = renew;
        return login;
    }

    private void RememberEmailCredentials(string email, string password)
    {
        playerPrefsManager.SetString(BaseEnums.User.Email, email);
        playerPrefsManager.SetString(BaseEnums.User.Password, password);
    }

    protected override void OnDestroy()
    {
        transport?.Dispose();
        transport = null;
    }
}
