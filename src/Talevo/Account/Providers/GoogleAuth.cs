using Talevo.Account.Bridges;

namespace Talevo.Account.Providers;

/// <summary>Signs in with Google through <see cref="FirebaseAuth"/>, once that has been set up.</summary>
public sealed class GoogleAuth : Authenticator
{
    bool isReady;

    public GoogleAuth(FirebaseAuth.FirebaseAuthArgs args) =>
        ServiceHost.Add("GOOGLE_AUTH_SERVICE", new RoutineRunner()).StartRoutine(Setup(args));

    public AuthenticatorType GetAuthenticatorType() => AuthenticatorType.Google;

    public void Login(Action<LoginResult>? callback)
    {
        if (!isReady)
        {
            callback?.Invoke(LoginResult.Failed("Google authentication is not ready."));
            return;
        }
        FirebaseAuth.SignIn(
            FirebaseAuth.Provider.Google,
            (result, user, error) =>
                callback?.Invoke(
                    result switch
                    {
                        FirebaseAuth.Result.Complete when user is null => LoginResult.Failed("Result data is null."),
                        FirebaseAuth.Result.Complete => LoginResult.Ok(user.UserId, user.IdToken),
                        FirebaseAuth.Result.Canceled => LoginResult.Cancelled(),
                        _ => LoginResult.Failed(error),
                    }
                )
        );
    }

    public void Logout()
    {
        if (isReady)
            FirebaseAuth.SignOut(null);
    }

    IEnumerator<Wait> Setup(FirebaseAuth.FirebaseAuthArgs args)
    {
        yield return Wait.Run(FirebaseAuth.Setup(args));
        isReady = true;
    }
}
