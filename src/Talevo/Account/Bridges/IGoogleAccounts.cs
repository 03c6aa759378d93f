namespace Talevo.Account.Bridges;

/// <summary>The device's Google account chooser.</summary>
public interface IGoogleAccounts
{
    void Setup(IListener listener);

    /// <summary>Answers the listener once.</summary>
    void SignIn();

    void SignOut();

    /// <summary>Hears how a sign-in ended, on any thread.</summary>
    public interface IListener
    {
        void OnSignInCompleted(string idToken, string token);

        void OnSignInCanceled();

        void OnSignInFailed(string error);
    }
}
