using Inkbrawl.Engine;

namespace Inkbrawl.Backend.Login;

/// <summary>Bridge to the platform's Sign in with Apple; this platform has none, so it is unavailable and inert.</summary>
public sealed class SignInWithAppleManager : Component
{
    /// <summary>The platform's plug-in, or null where the platform offers no Sign in with Apple.</summary>
    public ISignInWithApple? signInWithApple;

    public bool bIsAvailable => signInWithApple is not null;

    public void Login(Action<string> onLoginSuccess)
    {
        signInWithApple?.Login(identityToken =>
        {
            Engine.Platform.Log.Log(LogLevel.Info, "Sign in with Apple login has completed.");
            onLoginSuccess(identityToken);
        });
    }
}
