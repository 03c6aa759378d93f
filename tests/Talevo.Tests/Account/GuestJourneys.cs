/*
 * Plays a new guest's way through the app: the terms, making an account, the card with its id and
 * password, coming back, and logging in by hand. Journey.Run takes one function or a list; those
 * in a list run in order, and a later one relies on what an earlier one left on the device, such
 * as accepted terms or stored credentials. The steps act through the screen, while the reader's
 * Sandbox tells which messages arrived and injects dropped lines and refusals.
 */
using Talevo.Account.Login;
using Talevo.Account.Providers;
using Talevo.Protocol.Server;

namespace Talevo.Tests.Account;

public sealed class GuestJourneys
{
    [Fact]
    public Task Declining_the_terms_ends_the_app_and_accepting_them_lasts() =>
        Journey.Run([
            reader =>
            {
                reader.Sees("ยินดีต้อนรับสู่ Talevo").Screenshot("login/terms", after: 1).Tap("Terms").Tap("Policy");
                Assert.Equal(
                    ["/legal/terms-of-service/", "/legal/privacy-policy/"],
                    reader.Browsed.Select(it => it.AbsolutePath)
                );
                // Quitting here leaves the terms unaccepted, so the second function meets them
                // again; its tap on the main button is what lets the third reach Login.
                Assert.True(reader.Back().World.HasQuit);
            },
            reader => Assert.False(reader.Tap(Kit.MainButton).DoesNotSee("ยินดีต้อนรับ").World.HasQuit),
            reader =>
                reader
                    .Reaches("Login")
                    .Screenshot("login/providers", after: 1)
                    .DoesNotSee("ยินดีต้อนรับ", within: 0)
                    .DoesNotSee("Apple"),
        ]);

    [Fact]
    public Task A_new_guest_comes_back_by_itself_and_with_its_password() =>
        Journey.Run([
            reader =>
            {
                reader
                    .Tap("ยอมรับ")
                    .Tap("OtherWayLoginButton")
                    .Screenshot("login/other-ways")
                    .Tap("CreateGuestLoginButton");
                var card = reader
                    .Sees("บัญชีขาจรของคุณพร้อมแล้ว")
                    .Screenshot("login/guest-card", after: 1)
                    .Find<UICreateGuestID>();
                // Read now because StartGame leaves the card; the id can be compared with the
                // account's only after sign-in.
                var (id, password) = (card.username.Text, card.password.Text);
                reader.Tap("ScreenShot").Pass(2).Sees("บันทึกภาพไว้ที่").Screenshot("login/guest-card-saved");
                Assert.Contains("RVN_guest.png", reader.Find<UICreateGuestID>().saved.Text);
                reader.Tap("StartGame").GetsSignedIn();
                reader
                    .Sees("ตั้งชื่อตัวละคร")
                    .Type("มะลิ", into: "InputField")
                    .Screenshot("login/name")
                    .Tap(Kit.MainButton)
                    .Reaches("Home");
                // The label only named a file; this finds it on disk, and Single fails if one tap
                // wrote two.
                Assert.Single(Directory.GetFiles(reader.Pictures, "RVN_guest*.png", SearchOption.AllDirectories));
                Assert.Equal(id, $"{reader.Id}");
                reader.KeepsSecret(password, Credentials.Get(LoginCore.GAME_TOKEN)!);
            },
            reader =>
            {
                var id = reader.WithoutOnboarding().GetsSignedIn().Id;
                // An empty list shows that the return used the stored credentials instead of
                // making a second guest.
                Assert.Empty(reader.Sandbox.Received<NewLoginGuest>());
                // Taken before the logout, which removes it from the device; it is typed by hand
                // below.
                var password = Credentials.Get("guest_auth_password")!;
                reader.LogOut();
                Assert.False(Credentials.Has("guest_auth_password"));

                // Three refusals follow in turn: nothing typed, letters in Username, then the
                // right id with a wrong password.
                reader
                    .Tap("OtherWayLoginButton")
                    .Tap("GuestLoginButton")
                    .Tap("Content/Login")
                    .Sees("กรุณากรอกรหัสผ่าน")
                    .Tap("ตกลง");
                reader
                    .Type("abc", into: "Username")
                    .Tap("Content/Login")
                    .Sees("กรุณาใช้ตัวเลขกรอกรหัสผ่าน")
                    .Tap("ตกลง");
                reader
                    .Type($"{id}", into: "Username")
                    .Type("wrong", into: "Password")
                    .Screenshot("login/guest")
                    .Tap("Content/Login");
                reader.Sees("รหัสผู้เล่น หรือ รหัสผ่านไม่ถูกต้อง").Tap(Kit.MainButton);
                // Username is not typed again, so the id must survive the refusal.
                reader.Type(password, into: "Password").Press(Key.Enter);
                Assert.Equal(id, reader.GetsSignedIn().Id);
            },
        ]);

    [Fact]
    public Task A_connection_lost_while_a_guest_is_made_is_told_or_made_again_but_never_skips_the_card() =>
        Journey.Run(reader =>
        {
            var sandbox = reader.OpenLogin().Sandbox;
            sandbox.DropConnectionBefore<NewLoginGuest>();
            reader.Tap("OtherWayLoginButton").Tap("CreateGuestLoginButton").Sees("คุณถูกตัดออก").Tap("ลองใหม่");
            reader.Tap("OtherWayLoginButton").Tap("CreateGuestLoginButton").Sees("เริ่มอ่านเลย");

            // The line drops while the card is open. A token login at this point would carry the
            // guest past a password not yet read.
            sandbox.DropConnection();
            reader.Pass(2);
            Assert.Empty(sandbox.Received<LoginToken>());

            // Here the drop hits the login itself, and the one tap on StartGame must still end
            // signed in.
            sandbox.DropConnectionBefore<LoginWithTokenV3>();
            reader.Tap("StartGame").GetsSignedIn();
        });

    [Fact]
    public Task The_back_key_walks_the_pages_and_a_refused_guest_leaves_them_usable() =>
        Journey.Run(reader =>
        {
            reader
                .OpenLogin()
                .Sandbox.AnswerNext<NewUserWithInstanceId>(Responses.ErrorLogin("create_guest_delay", ""));
            reader.Tap("OtherWayLoginButton").Tap("CreateGuestLoginButton").Sees("24 ชม.").Tap(Kit.MainButton);
            // Each Back undoes one level: guest login, other ways, providers, then the question
            // about quitting.
            reader.Tap("GuestLoginButton").Back().Sees("สร้างบัญชีขาจรใหม่").Back().Sees("เข้าสู่ระบบด้วย LINE");
            reader.Back().Sees("ต้องการออกจากเกมหรือไม่");
        });
}
