/*
 * Checks the registry of sign-in providers and the fixed answers of the platform bridges, in
 * process and without a reader's journey. The registry keeps its state in two stores, the current
 * provider in Preferences and the game token in Credentials. The first test therefore runs as one
 * sequence, in which each step builds on what the earlier ones stored.
 */
using Talevo.Account.Bridges;
using Talevo.Account.Providers;

namespace Talevo.Tests.Account;

public sealed class SignInProviderTests
{
    [Fact]
    public void The_registry_records_only_what_a_sign_in_or_a_logout_it_knows_changes() =>
        Journey.InProcess(_ =>
        {
            var core = new LoginCore();
            var line = new Provider(AuthenticatorType.Line, LoginResult.Ok("line-user", "line-token"));
            core.AddAuth(line);
            core.AddAuth(new GuestAuth());
            // The registry holds one provider per type, so a second GuestAuth is refused although
            // it is another object.
            Assert.Equal(
                "Add duplicate auth.",
                Assert.Throws<InvalidOperationException>(() => core.AddAuth(new GuestAuth())).Message
            );

            LoginResult? answer = null;
            core.Login(AuthenticatorType.Passkey, (result, _) => answer = result);
            Assert.Equal((Status.Error, "Auth Passkey is not initialized yet."), (answer!.status, answer.error));
            // A failed login must not record its provider as the current one.
            Assert.False(Preferences.Has(LoginCore.CURRENT_LOGIN_AUTH));

            core.Login(AuthenticatorType.Guest, (result, _) => answer = result);
            Assert.Equal("Need username and password to login", answer!.error);
            // A name without a password is still incomplete, so the error stays the same.
            Credentials.Set("guest_auth_username", "7");
            core.Login(AuthenticatorType.Guest, (result, _) => answer = result);
            Assert.Equal((Status.Error, "Need username and password to login"), (answer!.status, answer.error));

            // A token with no provider beside it was earned by a guest; with no token there is nobody.
            core.Login(AuthenticatorType.Line, null);
            Assert.Null(core.GetAuthenticatorType());
            core.SaveGameToken("game-token");
            Assert.Equal(AuthenticatorType.Line, core.GetAuthenticatorType());
            Preferences.Delete(LoginCore.CURRENT_LOGIN_AUTH);
            Assert.Equal(AuthenticatorType.Guest, core.GetAuthenticatorType());

            // Passkey was not added, so the logout finds no provider to leave and keeps the token.
            Preferences.SetInt(LoginCore.CURRENT_LOGIN_AUTH, (int)AuthenticatorType.Passkey);
            core.Logout();
            Assert.True(Credentials.Has(LoginCore.GAME_TOKEN));

            // Leaving LINE keeps the guest's credentials for a later guest login.
            Preferences.SetInt(LoginCore.CURRENT_LOGIN_AUTH, (int)AuthenticatorType.Line);
            core.Logout();
            Assert.Equal((1, false), (line.Logouts, Credentials.Has(LoginCore.GAME_TOKEN)));
            Assert.True(Credentials.Has("guest_auth_username"));
            string? token = null;
            core.CheckAutoLogin(it => token = it ?? "none");
            // "none" proves that the callback ran with null; had it not run, the variable would
            // still be null.
            Assert.Equal("none", token);
        });

    [Fact]
    public void The_bridges_give_their_fixed_texts() =>
        Journey.InProcess(_ =>
        {
            // Codes 1 and 4 give "cancel" whatever their message, while code 2 passes its own
            // message on.
            Assert.Equal(
                ["cancel", "cancel", "expired"],
                new[] { 1, 4, 2 }.Select(code => LineLogin.GetErrorStatus(new(code, code == 2 ? "expired" : "x")))
            );

            string? faulted = null;
            FirebaseAuth.SignIn(FirebaseAuth.Provider.None, (result, _, error) => faulted = $"{result} {error}");
            // Read straight after the call, so the callback has to run before SignIn returns.
            Assert.Equal("Faulted Provider None not support", faulted);

            LoginResult? apple = null;
            new AppleAuth().Login(result => apple = result);
            Assert.Equal((Status.Error, "not support in this platform"), (apple!.status, apple.error));
        });

    /// <summary>
    /// Answers at once with a fixed result and counts its logouts, so a test can tell whether the
    /// registry passed the logout on.
    /// </summary>
    sealed class Provider(AuthenticatorType type, LoginResult answer) : Authenticator
    {
        public int Logouts { get; private set; }

        public AuthenticatorType GetAuthenticatorType() => type;

        public void Login(Action<LoginResult>? callback) => callback?.Invoke(answer);

        public void Logout() => Logouts++;
    }
}
