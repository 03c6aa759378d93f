/*
 * Plays both halves of a Google sign-in around one session held in memory. The chooser half stores
 * the picked account with its token and tells the listener; the authentication half then accepts
 * that token in exchange for a user. Setup has to come before SignIn, or the outcome reaches
 * nobody.
 */
using Talevo.Account;
using Talevo.Account.Bridges;
using Talevo.Sandbox.Accounts;

namespace Talevo.Desktop.Services.SignIn;

/// <summary>Stands in for the Google account chooser and for the authentication service behind it.</summary>
sealed class LocalGoogle : IGoogleAccounts, IAuthentication
{
    IGoogleAccounts.IListener? listener;
    (SampleAccount Account, string Token)? session;

    public void Setup(IGoogleAccounts.IListener listener) => this.listener = listener;

    /// <summary>Answers from another thread, as the phone's chooser does.</summary>
    public void SignIn() =>
        AccountChooser.Show(
            ProviderMark.Google,
            (account, token) =>
            {
                // Stored before the listener hears of it, since the listener may present the token
                // at once from another thread.
                session = (account, token);
                Answer(it => it.OnSignInCompleted(token, token));
            },
            () => Answer(it => it.OnSignInCanceled()),
            error => Answer(it => it.OnSignInFailed(error))
        );

    /// <summary>
    /// The pattern fails on a null session, so after SignOut, or with the token of an earlier
    /// sign-in, the answer is a failure.
    /// </summary>
    public void SignIn(
        IAuthentication.Credential credential,
        Action<IAuthentication.Answer<IAuthentication.User>> done
    ) =>
        done(
            session is var (account, token) && token == credential.IdToken
                ? new(Value: new(account.Id, account.Name))
                : new(Failure: "unknown credential")
        );

    public void RequestIdToken(IAuthentication.User user, Action<IAuthentication.Answer<string>> done) =>
        done(session is var (account, token) && account.Id == user.Id ? new(Value: token) : new(Failure: "signed out"));

    public void SignOut() => session = null;

    void Answer(Action<IGoogleAccounts.IListener> call)
    {
        if (listener is { } heard)
            Task.Run(() => call(heard));
    }
}
