using Talevo.Account.Bridges;
using Talevo.Account.Quillon;
using static Talevo.Core.Config.GameType;

namespace Talevo.Account.Binding;

/// <summary>Signs in with a provider and asks the server to bind it, for the profile's panel and the dialog alike.</summary>
/// <param name="cover">Keeps the reader off the screen behind the provider's own.</param>
/// <param name="waitsForServer">
/// After the request, makes the reader wait for the answer with the app's wait, which ends by itself when none comes.
/// </param>
public sealed class AccountBinder(DialogBuilder dialogs, Action cover, Action uncover, bool waitsForServer)
{
    /// <summary>What a view needs to offer this device's providers through this binder.</summary>
    public UIBindAccount.Param ViewParam(GameState gameState, string userIdLine) =>
        new(
            gameState.GetAllBindAccount(),
            LineLogin.IsSupport(),
            AppleId.IsSupport(),
            FirebaseAuth.IsSupport(),
            userIdLine,
            Bind,
            () => dialogs.NewDialogDeleteAccount(gameState)
        );

    /// <summary>
    /// Keeps a view on the bound flags as the server sends them, and says once that a new binding worked, however many
    /// views follow it. The returned action, which the view's clean-up runs too, stops it.
    /// </summary>
    /// <param name="onChange">Hears each new set of flags after the view has.</param>
    public Action Follow(UIBindAccount view, GameState gameState, Action<bool[]>? onChange = null)
    {
        bool[] known = [.. gameState.GetAllBindAccount()];
        gameState.SubscribeOnBindAccount(OnUpdate);
        var stop = () => gameState.UnsubscribeOnBindAccount(OnUpdate);
        view.AddCleanupEvent(stop);
        // A panel on a page is never closed: it goes with its scene, and must not hear the next reader's flags.
        view.Node.Destroyed += stop;
        return stop;

        void OnUpdate(bool[] flags)
        {
            view.UpdateStatus(flags);
            onChange?.Invoke(flags);
            // A reconnect sends the old flags again, also when the request was lost with the connection.
            if (flags.Zip(known).Contains((true, false)) && Held.Of.Take(flags))
                MessageDialog("ผูกบัญชีสำเร็จ");
            known = [.. flags];
        }
    }

    public void MessageDialog(string text) =>
        dialogs.NewTextCustomDialog(new("แจ้งเตือน", text, "ตกลง"), disableClose: true, isServerMessage: true);

    void Bind(BindAccounts provider, bool bound)
    {
        (string AlreadyBound, Action SignIn) way = provider switch
        {
            BindAccounts.Line => ("คุณได้ผูกบัญชีกับ Line แล้ว", OnBindLine),
            BindAccounts.Apple => ("คุณได้ผูกบัญชีกับ Apple แล้ว", OnBindApple),
            BindAccounts.QuillonID => ("คุณได้ผูกบัญชีกับ QUILLON ID แล้ว", OnBindQuillonID),
            _ => ("คุณได้ผูกบัญชีกับ Google แล้ว", OnBindGoogle),
        };
        if (bound)
        {
            MessageDialog(way.AlreadyBound);
            return;
        }
        cover();
        way.SignIn();
    }

    void OnBindLine() =>
        Utility.DoLineLogin(
            () =>
            {
                NetworkHelper.SendBindLINE(LineLogin.GetUserId(), LineLogin.GetAccessToken());
                Requested();
            },
            uncover,
            LoginErrorDialog
        );

    void OnBindApple() =>
        Utility.AppleLogin(
            result =>
            {
                NetworkHelper.SendBindAppleID(result.userInfo!.idToken);
                Requested();
            },
            uncover,
            LoginErrorDialog
        );

    // The reader chooses the account anew, and is not left signed in to it.
    void OnBindQuillonID()
    {
        QUILLONID.Logout();
        Utility.QuillonIDRegister(
            result =>
            {
                NetworkHelper.SendBindQuillonIDNew(result.email, result.accessToken, PluginInfo.GameCodeName);
                QUILLONID.Logout();
                Requested();
            },
            LoginErrorDialog,
            uncover
        );
    }

    void OnBindGoogle() =>
        Utility.GoogleLogin(
            result =>
            {
                NetworkHelper.SendBindGoogle(result.UserId, result.IdToken);
                FirebaseAuth.SignOut(null);
                Requested();
            },
            uncover,
            error => LoginErrorDialog($"ผูกบัญชีล้มเหลว (error code: {error})")
        );

    // The cover keeps the reader off the screen behind the provider's; the server's answer is waited for like any other.
    void Requested()
    {
        uncover();
        if (waitsForServer)
            UILoading.Show();
    }

    // A provider's screen may have raised the input blocker, whichever cover this binder uses.
    void LoginErrorDialog(string text)
    {
        uncover();
        MessageDialog(text);
        UIBlockingScreen.Close();
    }

    /// <summary>The server's last answer that a view has said worked: every view that follows it gets the same flags.</summary>
    sealed class Held : WorldHeld<Held>
    {
        bool[]? last;

        public bool Take(bool[] flags)
        {
            if (ReferenceEquals(flags, last))
                return false;
            last = flags;
            return true;
        }
    }
}
