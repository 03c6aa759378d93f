namespace Talevo.Account.Bridges;

/// <summary>Gives the answer of the Google account chooser to the one sign-in that is under way.</summary>
public static class GoogleSignIn
{
    static SignInCallback? signInCallback
    {
        get => Held.Of.signInCallback;
        set => Held.Of.signInCallback = value;
    }

    /// <summary>Called on the chooser's thread, with the ID token and the access token, or with the error text.</summary>
    public delegate void SignInCallback(Result result, string p1, string p2);

    /// <summary>How the chooser was left.</summary>
    public enum Result
    {
        Completed,
        Canceled,
        Failed,
    }

    public static void Setup() => Platform.GoogleAccounts.Setup(new AndroidCallback());

    public static void SignIn(SignInCallback callback)
    {
        signInCallback = callback;
        Platform.GoogleAccounts.SignIn();
    }

    public static void SignOut() => Platform.GoogleAccounts.SignOut();

    static void Answer(Result result, string p1 = "", string p2 = "") =>
        Interlocked.Exchange(ref Held.Of.signInCallback, null)?.Invoke(result, p1, p2);

    sealed class AndroidCallback : IGoogleAccounts.IListener
    {
        public void OnSignInCompleted(string idToken, string token) => Answer(Result.Completed, idToken, token);

        public void OnSignInCanceled() => Answer(Result.Canceled);

        public void OnSignInFailed(string error) => Answer(Result.Failed, error);
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public SignInCallback? signInCallback;
    }
}
