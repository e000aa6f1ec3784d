/*
 * Holds the JSON property names of the backend protocol, grouped by the message they occur in: the
 * reply envelope, login, profile and cloud script calls. The strings are the contract, so renaming
 * a constant is harmless while changing its text changes the message. Being const, the values are
 * compiled into each assembly that uses them, so an edited text takes effect only where the user
 * is rebuilt too.
 */
namespace Inkbrawl.Rules;

/// <summary>The JSON keys of the backend protocol's envelopes, requests and replies.</summary>
public static class ProtocolKeys
{
    /// <summary>The reply envelope: code, status and data on success; the error fields otherwise.</summary>
    public static class Envelope
    {
        public const string Code = "code";
        public const string Status = "status";
        public const string Data = "data";
        /// <summary>
        /// Differs from CloudScript.Error only in the first letter: envelope keys start in lower
        /// case, the keys of the other groups with a capital, so the two cannot stand in for each
        /// other in a case-sensitive lookup.
        /// </summary>
        public const string Error = "error";
        public const string ErrorCode = "errorCode";
        public const string ErrorMessage = "errorMessage";
        public const string ErrorDetails = "errorDetails";
    }

    public static class Login
    {
        public const string TitleId = "TitleId";
        public const string CreateAccount = "CreateAccount";
        public const string AndroidDeviceId = "AndroidDeviceId";
        public const string AndroidDevice = "AndroidDevice";
        public const string OS = "OS";
        public const string Email = "Email";
        public const string Password = "Password";
        public const string DisplayName = "DisplayName";
        public const string Username = "Username";
        public const string RequireBothUsernameAndEmail = "RequireBothUsernameAndEmail";
        public const string IdentityToken = "IdentityToken";
        /// <summary>
        /// The same text as Profile.PlayFabId but a separate constant; a change to one does not
        /// carry over to the other.
        /// </summary>
        public const string PlayFabId = "PlayFabId";
        public const string SessionTicket = "SessionTicket";
        public const string NewlyCreated = "NewlyCreated";
    }

    public static class Profile
    {
        public const string PlayFabId = "PlayFabId";
        public const string ProfileConstraints = "ProfileConstraints";
        public const string ShowDisplayName = "ShowDisplayName";
        public const string PlayerProfile = "PlayerProfile";
        public const string DisplayName = "DisplayName";
    }

    public static class CloudScript
    {
        public const string FunctionName = "FunctionName";
        /// <summary>
        /// The argument object's own keys are kept in FunctionArgumentKeys.
        /// </summary>
        public const string FunctionParameter = "FunctionParameter";
        public const string GeneratePlayStreamEvent = "GeneratePlayStreamEvent";
        public const string FunctionResult = "FunctionResult";
        public const string Error = "Error";
        public const string Message = "Message";
    }
}
