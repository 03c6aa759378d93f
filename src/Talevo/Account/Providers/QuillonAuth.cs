using Talevo.Account.Quillon;

namespace Talevo.Account.Providers;

/// <summary>Signs in through the publisher's account screens.</summary>
public sealed class QuillonAuth : Authenticator
{
    readonly string appId;
    readonly Font? font;

    public QuillonAuth(string appId, Font? font)
    {
        (this.appId, this.font) = (appId, font);
        // The account's sign-in is kept across runs, so it is the last reader's from the start.
        ReaderSession.ForgetOnEnd(QUILLONID.Logout);
    }

    public AuthenticatorType GetAuthenticatorType() => AuthenticatorType.Quillon;

    public void Login(Action<LoginResult>? callback) =>
        QUILLONID.Login(
            appId,
            result =>
                callback?.Invoke(
                    result.status switch
                    {
                        QUILLONID.StatusOK => LoginResult.Ok(result.email, result.accessToken),
                        QUILLONID.StatusCancel => LoginResult.Cancelled(),
                        _ => LoginResult.Failed(result.status),
                    }
                ),
            font
        );

    public void Logout() => QUILLONID.Logout();
}
