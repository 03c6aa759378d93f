using Talevo.Account.Profile;
using Talevo.Home.Switcher;
using Talevo.Net;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Services;
using Talevo.UI.Styling;
using Talevo.UI.Text;

namespace Talevo.Testing.Journeys;

/// <summary>The ways in which a reader leaves an account on this device.</summary>
public enum WayOut
{
    /// <summary>The logout, confirmed.</summary>
    LogOut,

    /// <summary>The account deleted, and its dialog confirmed.</summary>
    Deletion,

    /// <summary>The game token refused at the next sign-in through the login server, and its dialog confirmed.</summary>
    RefusedToken,

    /// <summary>Two refusals of the sign-in, and "กลับหน้า login" on the second dialog.</summary>
    BackToLogin,
}

public sealed partial class Reader
{
    const string TutorialHint = "แตะที่ใดก็ได้เพื่อปิด";

    /// <summary>The support chat's key of the reader who is signed in.</summary>
    public string SupportCustomer => $"3|{Id}";

    /// <summary>Opens the support chat from the profile page and closes its page once it has signed in.</summary>
    public Reader OpenSupportChat()
    {
        var customer = SupportCustomer;
        return OpenProfile()
            .ScrollTo("Links/Contact")
            .Tap("Links/Contact")
            .Logs($"logged in csp as {customer}")
            .Tap("CloseButton")
            .Pass(0.5);
    }

    /// <summary>Has the support desk write to a customer, and lets what it sends arrive.</summary>
    public Reader DeskWrites(string customer, string text)
    {
        Sandbox.With<SupportDesk>(desk => desk.Say(customer, text));
        return Pass(1);
    }

    /// <summary>Leaves the account of the signed-in reader on Home and ends on the Login scene.</summary>
    public Reader Leaves(WayOut way)
    {
        var id = Id;
        switch (way)
        {
            case WayOut.LogOut:
                return LogOut();
            case WayOut.Deletion:
                // The profile is a tab of the catalogue; a story's page may have a dialog open.
                for (var presses = 0; presses < 3 && !OnCatalogue; presses++)
                    Back().Pass(1);
                var profile = OpenProfile().ProfilePage;
                Tap(profile.bindAccountBtn).Tap("DeleteAccount").Tap(Kit.MainButton).Sees($"User ID : {id}");
                Tap("UserIdField").Type($"{id}").Tap("ลบถาวร");
                return Sees("ลบบัญชีคุณเรียบร้อย").Tap("ตกลง").Reaches("Login");
            case WayOut.RefusedToken:
                Sandbox.With<LoginServer>(it => it.RevokeGameTokens(id));
                SignInAgain().Sees(TextDatabase.GetText("401")).Tap(Kit.MainButton);
                return Reaches("Login");
            default:
                Sandbox.AnswerNext<LoginToken>(Responses.ErrorLogin("invalid_token", ""));
                SignInAgain().Sees("โทเคนของคุณไม่ถูกต้อง");
                Sandbox.AnswerNext<LoginToken>(Responses.ErrorLogin("invalid_token", ""));
                return Tap(Kit.MainButton).Sees("กลับหน้า login").Tap("กลับหน้า login").Reaches("Login");
        }
    }

    /// <summary>Signs in from the Login scene as a guest made there, and closes the tutorial on Home.</summary>
    public Reader SignInAsNewGuest()
    {
        Tap("OtherWayLoginButton").Tap("CreateGuestLoginButton").Sees("บัญชีขาจรของคุณพร้อมแล้ว").Tap("StartGame");
        GetsSignedIn().ArrivesHome().Sees(TutorialHint);
        for (var taps = 0; taps < 10 && CanSee(TutorialHint); taps++)
            TapScreen().Pass(0.5);
        return DoesNotSee(TutorialHint, within: 0);
    }

    bool OnCatalogue => Find<UIHomeScreen>().GetCurrentPage() != UIHomeScreen.Pages.Story;

    /// <summary>Whether the profile page marks the support chat.</summary>
    public bool SupportChatIsMarked => OpenProfile().Find<UIProfile>().contactNotice.Active;

    // The server asks the app to sign in anew through the login server, with the stored game token.
    Reader SignInAgain()
    {
        Sandbox.Push(Responses.Error("kicked_by_another_connection", "", 1));
        Step().Sandbox.DropConnection();
        return Sees(TextDatabase.GetText("kicked_by_another_connection")).Tap("ลองใหม่");
    }
}
