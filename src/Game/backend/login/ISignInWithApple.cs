namespace Inkbrawl.Backend.Login;

/// <summary>A platform's Sign in with Apple service: one login that reports the user's identity token.</summary>
public interface ISignInWithApple
{
    void Login(Action<string> onCompleted);
}
