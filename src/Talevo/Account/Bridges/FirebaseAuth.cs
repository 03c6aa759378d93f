namespace Talevo.Account.Bridges;

/// <summary>Turns a Google sign-in into the user id and ID token that the game server checks.</summary>
public static class FirebaseAuth
{
    static IAuthentication? auth
    {
        get => Held.Of.auth;
        set => Held.Of.auth = value;
    }

    /// <summary>Called once for each sign-in, on the main thread.</summary>
    public delegate void SignInCallback(Result result, AuthCallback? user, string? error);

    /// <summary>Whose account signs in.</summary>
    public enum Provider
    {
        None,
        Google,
    }

    /// <summary>How a sign-in ended.</summary>
    public enum Result
    {
        Complete,
        Canceled,
        Faulted,
    }

    public static bool IsSupport() => true;

    public static IEnumerator<Wait> Setup(FirebaseAuthArgs args)
    {
        // The service keeps its sign-in across runs, so what it holds is the last reader's from the start.
        ReaderSession.ForgetOnEnd(ForgetSignIn);
        Log.Info("FirebaseAuth Setup");
        yield return Wait.Run(FirebaseCore.Setup());
        GoogleSignIn.Setup();
        (Held.Of.authData, auth) = (args, Platform.Authentication);
    }

    public static void SignIn(Provider provider, SignInCallback? callback)
    {
        if (provider != Provider.Google)
        {
            callback?.Invoke(Result.Faulted, null, $"Provider {provider} not support");
            return;
        }
        GoogleSignIn.SignIn(
            (result, p1, p2) =>
                MainThreadContext.Post(() =>
                {
                    if (result == GoogleSignIn.Result.Completed)
                        SignInNative(new(p1, p2), callback);
                    else
                        GiveUp(callback, result == GoogleSignIn.Result.Failed ? p1 : null);
                })
        );
    }

    public static void SignInNative(IAuthentication.Credential? credential, SignInCallback? callback)
    {
        if (auth is not { } service)
            GiveUp(callback, "not ready");
        else if (credential is null)
            GiveUp(callback, "invalid credential");
        else
            service.SignIn(credential, answer => RequestIdToken(service, answer, callback));
    }

    static void ForgetSignIn() => SignOut(null);

    public static void SignOut(Action? callback)
    {
        GoogleSignIn.SignOut();
        auth?.SignOut();
        callback?.Invoke();
    }

    static void RequestIdToken(
        IAuthentication service,
        IAuthentication.Answer<IAuthentication.User> signedIn,
        SignInCallback? callback
    )
    {
        if (signedIn.Value is not { } user)
        {
            GiveUp(callback, signedIn.Failure);
            return;
        }
        service.RequestIdToken(
            user,
            answer =>
            {
                if (answer.Value is { } token)
                    callback?.Invoke(
                        Result.Complete,
                        new(user.Id, token, user.DisplayName, user.Photo?.ToString()),
                        null
                    );
                else
                    GiveUp(callback, answer.Failure);
            }
        );
    }

    static void GiveUp(SignInCallback? callback, string? failure) =>
        callback?.Invoke(failure is null ? Result.Canceled : Result.Faulted, null, failure);

    /// <summary>The signed-in user.</summary>
    public sealed record AuthCallback(string UserId, string IdToken, string DisplayName, string? PhotoUrl);

    /// <summary>The options of the set-up, of which this platform has none.</summary>
    public sealed record FirebaseAuthArgs;

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public IAuthentication? auth;
        public FirebaseAuthArgs? authData;
    }
}
