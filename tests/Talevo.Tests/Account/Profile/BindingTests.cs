/*
 * Checks how a guest ties an account to Line, Google or QuillonID, and how an account is deleted.
 * The journeys start from the profile's binding panel or from the dialog offered around a
 * purchase, go through the provider's simulated screens, and compare the panel, the stored
 * credentials and the messages the sandbox received. Where a journey has several functions,
 * accounts made in the first still exist in the next, which is how a provider account comes to be
 * taken already. The static helpers at the end open the panel and walk the QuillonID forms, whose
 * codes are read from the sandbox's CodeInbox.
 */
using Talevo.Account.Binding;
using Talevo.Account.Providers;
using Talevo.Account.Quillon;
using Talevo.Net;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Accounts;
using Talevo.Tests.Shop;
using static Talevo.Core.Config.GameType;

namespace Talevo.Tests.Account.Profile;

public sealed class BindingTests
{
    const string Mali = "มะลิ ใจดี";
    const string Email = "mali@example.com";

    /// <summary>
    /// The first value builds node names and the second is what the dialog shows: "QuillonID" taps
    /// BindQuillonID and later QuillonIDButton, while the text reads "QUILLON ID".
    /// </summary>
    [Theory]
    [InlineData("Line", "Line")]
    [InlineData("Google", "Google")]
    [InlineData("QuillonID", "QUILLON ID")]
    public Task A_guest_binds_a_provider_and_returns_through_it(string provider, string name) =>
        Journey.Run(reader =>
        {
            // The id and the unusual amounts 77 and 9 identify this account again after the
            // logout, so that a fresh account cannot pass for it.
            var id = OpenPanel(reader.SignInAsGuest(diamonds: 77, tickets: 9)).Id;
            reader
                .ScrollTo("DeleteAccount")
                .Screenshot("profile/bind-panel")
                .DoesNotSee("Apple", within: 0)
                .Tap($"Bind{provider}");
            // QuillonID has no ready account to pick, so one is registered first. Register ends on
            // the provider's login form, where SignIn carries on.
            if (provider == "QuillonID")
                Register(reader);
            SignIn().Sees("ผูกบัญชีสำเร็จ").Tap("ตกลง");
            // Binding borrows the provider's login only for the moment and must not leave a
            // QuillonID session behind.
            Assert.False(QUILLONID.IsLoggedIn());
            reader.Tap($"Bind{provider}").Sees($"คุณได้ผูกบัญชีกับ {name} แล้ว").Tap("ตกลง");

            // The provider's screens are gone, and must have taken their back-key entries with them.
            OpenPanel(reader.Pass(1).Back().DoesNotSee("UID"));

            reader.Tap("Logout").Tap("ตกลง").Reaches("Login").Tap($"{provider}Button");
            var wallet = SignIn().GetsSignedIn().Game.GetGameState().GetWallet();
            Assert.Equal((id, 77, 9), (reader.Id, wallet.GetDiamond(), wallet.GetTicket()));
            Assert.False(OpenPanel(reader).Sees("ผูกแล้ว").ProfilePage.bindAccountNotice.Active);
            // The gift stays on offer until QuillonID itself is bound: still active after Line or
            // Google, gone after QuillonID.
            Assert.Equal(provider != "QuillonID", reader.ProfilePage.bindAccountUI.quillonIDGift.Active);

            // Used for both the binding and the later login, since the provider shows the same
            // screens each time.
            Reader SignIn() => provider == "QuillonID" ? LogInWithCode(reader) : reader.Tap(Mali);
        });

    [Fact]
    public Task The_panel_shows_a_binding_at_once_and_it_is_announced_once_whoever_follows_it() =>
        Journey.Run(reader =>
        {
            // The page is kept in a variable because it is checked again later, while the shop
            // covers it.
            var page = OpenPanel(reader.SignInAsGuest()).ProfilePage;
            Assert.True(page.bindAccountNotice.Active);
            reader.DoesNotSee("ผูกแล้ว", within: 0).Tap("BindLine").Tap(Mali).Sees("ผูกบัญชีสำเร็จ");
            reader.Pass(0.5).Screenshot("profile/bound-in-the-panel").Tap("ตกลง").DoesNotSee("ผูกบัญชีสำเร็จ");
            Assert.False(
                reader
                    .ScrollTo("Binding/FoldButton")
                    .Screenshot("profile/bound-panel")
                    .ProfilePage.bindAccountNotice.Active
            );
            // Binding Line must leave Google's status untouched.
            Assert.Equal(
                [true, false],
                [page.bindAccountUI.GetStatus(BindAccounts.Line), page.bindAccountUI.GetStatus(BindAccounts.Google)]
            );
            reader.Sees("ผูกแล้ว").Tap("BindLine").Sees("คุณได้ผูกบัญชีกับ Line แล้ว").Tap("ตกลง");

            // The panel behind the shop follows the dialog's binding too, which is still said only once.
            reader.Tap("ร้านค้า").Pass(0.5).Game.GetDialogBuilder().NewBindAccountDialog(reader.Game.GetGameState());
            reader.Sees("บัญชีของคุณคือ User ID").Tap("BindGoogle").Tap(Mali).Sees("ผูกบัญชีสำเร็จ").Pass(0.5);
            // Both the dialog and the panel behind it follow the binding, so two announcements
            // could appear; Single allows one text on the screen.
            Assert.Single(reader.Texts, text => text == "ผูกบัญชีสำเร็จ");
            Assert.True(page.bindAccountUI.GetStatus(BindAccounts.Google));
        });

    /// <summary>
    /// The first function signs in through Google as Mali and logs out, so that Google account
    /// already belongs to a reader. When the guest in the second function picks it, the binding is
    /// refused, and only the other Google account succeeds.
    /// </summary>
    [Fact]
    public Task A_guests_purchase_offers_binding_which_outlasts_a_cancel_an_error_and_a_refusal() =>
        Journey.Run([
            reader => reader.OpenLogin().Tap("GoogleButton").Tap(Mali).GetsSignedIn().LogOut(),
            reader =>
            {
                reader
                    .SignInAsGuest()
                    .OpenShop()
                    .Tap(reader.Card("Diamond", "110 เพชร"))
                    .ConfirmPurchase()
                    .Pass(0.5)
                    .Tap("ผูกบัญชี");
                reader.Sees($"บัญชีของคุณคือ User ID : {reader.Id}").Back().DoesNotSee("บัญชีของคุณคือ");
                // The first offer came after a completed purchase; this one is taken from the
                // confirmation, before paying.
                reader
                    .Tap(reader.Card("Diamond", "110 เพชร"))
                    .Tap(reader.Find<UIGuestIAPConfirm>()._bindAccButton)
                    .Sees("บัญชีของคุณคือ");

                // Announced before the tap on the simulated failure that raises it.
                reader.ExpectError("Google Sign In Error");
                // After leaving the QuillonID screens and cancelling Google, BindGoogle can still
                // be tapped, which shows that the dialog outlasts both.
                reader.Tap("BindQuillonID").Pass(0.5).Back().Back().Tap("BindGoogle").Tap("ยกเลิก");
                reader.Tap("BindGoogle").Tap("จำลองข้อผิดพลาด").Sees("ผูกบัญชีล้มเหลว (error code: ").Tap("ตกลง");
                // Any "|" in the stored text is taken out before it is compared with what the
                // screen shows.
                reader
                    .Tap("BindGoogle")
                    .Tap(Mali)
                    .Sees(TextDatabase.GetText("bind_account_google_failed").Replace("|", ""))
                    .Screenshot("profile/bind-refused")
                    .Tap("ตกลง");
                reader
                    .Tap("BindGoogle")
                    .Tap("น้ำฝน แสงดาว")
                    .Sees("ผูกบัญชีสำเร็จ")
                    .Tap("ตกลง")
                    .Sees("ผูกแล้ว")
                    .Pass(0.5)
                    .Screenshot("profile/bind-dialog");

                // Asking to delete the account from the dialog must also close the dialog.
                reader.Tap("DeleteAccount").Sees("ต้องการลบบัญชีหรือไม่").Pass(0.5);
                Assert.Null(Scenes.Find<UIBindAccount>());
            },
        ]);

    [Fact]
    public Task Only_the_exact_id_deletes_the_account_and_the_next_reader_sees_nothing_of_it() =>
        Journey.Run([
            reader =>
            {
                // The name, the 77 diamonds and the favourite sent next are traces to recognise;
                // each is looked for in the next reader's profile after the deletion.
                reader.SignInAsGuest(
                    diamonds: 77,
                    arrange: id => reader.Sandbox.With<Profiles>(it => it.Rename(id, "คนก่อนหน้า"))
                );
                NetworkHelper.SendStoryFavorite(4, 1);
                // The token is saved before the deletion wipes it, because it is needed again at
                // the end.
                var (id, token) = (OpenPanel(reader).Id, Credentials.Get(LoginCore.GAME_TOKEN));
                reader.Tap("BindLine").Tap(Mali).Sees("ผูกบัญชีสำเร็จ").Tap("ตกลง");

                Delete("").Sees("กรุณากรอกเลข User ID").Tap("ตกลง");
                // The leading space makes the id differ by one character: for reader 12, " 12" is
                // refused and "12" accepted, so the input is not trimmed. Neither refusal sends a
                // DeleteAccount.
                Delete($" {id}").Sees("กรอกเลข User ID ไม่ถูกต้อง").Tap("ตกลง");
                Assert.Empty(reader.Sandbox.Received<DeleteAccount>());
                Delete($"{id}").Sees("ลบบัญชีคุณเรียบร้อย").Tap("ตกลง").Reaches("Login");
                Assert.False(Credentials.Has(LoginCore.GAME_TOKEN));

                // The sign-in inside the key runs before SetInt, as its id is part of the key. The
                // same Line account now yields a new id, so the deletion also released its
                // binding. Setting the flag marks the home tutorial as done for that reader.
                Preferences.SetInt($"home_tutorial{reader.Tap("LineButton").Tap(Mali).GetsSignedIn().Id}", 1);
                var page = OpenPanel(reader).ProfilePage;
                Assert.NotEqual(id, reader.Id);
                Assert.Equal((Profiles.DefaultName, "0"), (page.username.Text, page.favoriteCount.Text));
                Assert.NotEqual(77, reader.Game.GetGameState().GetWallet().GetDiamond());

                reader.LogOut();
                // Put back after the logout, so that the next start finds the token of an account
                // that no longer exists.
                Credentials.Set(LoginCore.GAME_TOKEN, token!);

                // Each call starts at the panel's DeleteAccount button, so the caller has to
                // dismiss a refusal before calling again.
                Reader Delete(string typed)
                {
                    reader
                        .Tap("DeleteAccount")
                        .Tap(Kit.MainButton)
                        .Sees($"User ID : {id}")
                        .Tap("UserIdField")
                        .Type(typed);
                    return reader.Screenshot("profile/delete").Tap("ลบถาวร");
                }
            },
            reader =>
            {
                // The stale token is answered with 401; the app must drop it and return to Login
                // instead of trying it again.
                reader.Sees("401").Tap(Kit.MainButton).Reaches("Login");
                Assert.Equal((null, false), (reader.Sandbox.SignedInReader, Credentials.Has(LoginCore.GAME_TOKEN)));
            },
        ]);

    /// <summary>
    /// Expects the profile to be closed and the panel folded, as after a sign-in or a Back.
    /// </summary>
    static Reader OpenPanel(Reader reader) => reader.OpenProfile().Tap("Binding/FoldButton");

    /// <summary>
    /// Enter in the email field asks for the code, and the countdown shows that it was sent. Only
    /// then is Code evaluated, because C# evaluates the calls before it in the chain first. Ends on
    /// the login form.
    /// </summary>
    static void Register(Reader reader)
    {
        const string password = "Secret123";
        reader
            .Type(Email, into: "EmailField")
            .Press(Key.Enter)
            .Sees("(29 วินาที)")
            .Type(Code(reader), into: "OTPField");
        reader
            .Type(password, into: "PasswordField")
            .Type(password, into: "ConfirmPasswordField")
            .Tap("ConfirmButton")
            .Tap("ไปยังหน้าล็อกอิน");
    }

    static Reader LogInWithCode(Reader reader) =>
        reader
            .Type(Email, into: "EmailField")
            .Tap("RequestOTPButton")
            .Sees("ระบบได้ส่ง OTP")
            .Type(Code(reader), into: "OTPField")
            .Press(Key.Enter);

    /// <summary>
    /// Fails if no letter has arrived, so callers first wait for the screen to confirm the sending.
    /// It relies on index 0 holding the code last asked for.
    /// </summary>
    static string Code(Reader reader) => reader.Sandbox.With((CodeInbox inbox) => inbox.Letters[0].Code);
}
