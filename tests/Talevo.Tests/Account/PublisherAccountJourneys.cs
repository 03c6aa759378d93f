/*
 * Covers the publisher's own accounts: registering, logging in by code or password, resetting a
 * password, and what happens when the service is down or replies badly. The first journeys go
 * through the screens and take the mailed code from the sandbox's inbox with Code. Two others run
 * on Journey.Bare and call QUILLONID or API directly, to check what their callbacks report and
 * when. Several tests move the clock, because codes, the resend countdown and stored log-ins all
 * run out.
 */
using Talevo.Account.Quillon;
using Talevo.Account.Quillon.Screens;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Web;

namespace Talevo.Tests.Account;

public sealed class PublisherAccountJourneys
{
    const string Email = "mali@example.com";
    const string Password = "Secret123";

    [Fact]
    public Task A_reader_registers_and_logs_in_with_a_code() =>
        Journey.Run(reader =>
        {
            reader.OpenLogin().Tap("QuillonIDButton").Screenshot("quillon/1-code").Tap("RegisterButton");
            // The address is typed with spaces and capitals, yet shown trimmed and in lower case
            // as Email.
            reader
                .Type(" Mali@Example.com ", into: "EmailField")
                .Screenshot("quillon/2-register")
                .Press(Key.Enter)
                .Sees("(29 วินาที)", Email);

            var confirm = reader.Find<RegisterConfirm>();
            // The code goes in with small letters and one character too many; the field must turn
            // it back into exactly the code. The password has nine characters but lacks the
            // capital of the one accepted later.
            reader
                .Type(Code(reader).ToLowerInvariant() + "x", into: "OTPField")
                .Type("secret123", into: "PasswordField");
            reader
                .Type("Secret", into: "ConfirmPasswordField")
                .Sees("รหัสผ่านต้องมี 8 ตัวอักษร", "กรุณากรอกรหัสผ่านให้ตรงกัน")
                .Screenshot("quillon/3-confirm");
            // The button has to stay disabled while the password is refused and the repeat differs
            // from it.
            Assert.Equal((Code(reader), false), (confirm.OTPField.Text, confirm.ConfirmButton.Interactable));
            reader
                .Type(Password, into: "PasswordField")
                .Type(Password, into: "ConfirmPasswordField")
                .Tap("ConfirmButton");
            reader.Sees("สมัครสมาชิกสำเร็จ").Screenshot("quillon/4-success").Tap("ไปยังหน้าล็อกอิน");

            reader
                .Type(Email, into: "EmailField")
                .Tap("RequestOTPButton")
                .Sees("ระบบได้ส่ง OTP")
                .Type("0000")
                .Tap("Panel/LoginButton");
            // The countdown was at 29 seconds or less after the request, so 30 more must remove
            // it; with no time allowed for waiting, it has to be gone already.
            reader.Sees("OTP ไม่ถูกต้อง").Screenshot("quillon/5-wrong-code").Pass(30).DoesNotSee("วินาที", within: 0);
            // The code is read from the inbox again, since the log-in has sent a newer one than
            // the registration.
            reader.Type(Code(reader), into: "OTPField").Press(Key.Enter).GetsSignedIn().KeepsSecret(Password);
            Assert.True(QUILLONID.IsLoggedIn());

            // A log-in in its last day is no longer offered, yet it must not outlive the logout either.
            Helper.SaveLoginData(QUILLONID.LoginResult.Ok("token", (long)TimeSpan.FromHours(24).TotalSeconds, Email));
            Assert.False(QUILLONID.IsLoggedIn());
            reader.LogOut();
            Assert.False(Credentials.Has(QUILLONID.USER_LOGIN));
        });

    [Fact]
    public Task A_reset_replaces_the_password_unless_its_code_has_expired() =>
        Journey.Run(reader =>
        {
            var hash = PublisherAccounts.HashOf("Forgotten1");
            // Sets up the account in the sandbox directly, so the test can begin with a forgotten
            // password without registering.
            reader.Sandbox.With<PublisherAccounts>(it => it.SetPassword(Email, hash));
            reader.OpenLogin().Tap("QuillonIDButton").Tap("LoginPasswordButton").Tap("ลืมรหัสผ่าน?");
            reader.Type("nobody@example.com", into: "EmailField").Tap("GetOTPButton").Sees("ไม่พบอีเมลนี้ในระบบ");
            // The two waits, 31 minutes and then 29, put the life of a code between them. The
            // second call also shows that a new code can be asked for after an expired one.
            Reset(waiting: TimeSpan.FromMinutes(31)).Sees("OTP หมดอายุ กรุณาลองใหม่");
            Reset(waiting: TimeSpan.FromMinutes(29))
                .Sees("เปลี่ยนรหัสผ่านสำเร็จ")
                .Press(Key.Enter)
                .Tap("LoginPasswordButton");

            // The old password has to fail now, otherwise the reset would have added a password
            // instead of replacing it.
            reader.Type(Email, into: "EmailField").Type("Forgotten1", into: "PasswordField").Press(Key.Enter);
            reader
                .Sees("อีเมลหรือรหัสผ่านไม่ถูกต้อง")
                .Tap("ShowPwToggle")
                .Sees("Forgotten1")
                .Screenshot("quillon/6-password");
            reader.Type(Password, into: "PasswordField").Press(Key.Enter).GetsSignedIn();

            // The chain runs in order, so the code is read from the inbox after the new letter has
            // been sent and the wait is over.
            Reader Reset(TimeSpan waiting) =>
                reader
                    .Type(Email, into: "EmailField")
                    .Tap("GetOTPButton")
                    .Sees("ระบบได้ส่ง OTP")
                    .ComeBackAfter(waiting)
                    .Type(Code(reader), into: "OTPField")
                    .Type(Password, into: "PasswordField")
                    .Type(Password, into: "ConfirmPasswordField")
                    .Tap("ConfirmButton");
        });

    [Fact]
    public Task With_the_account_service_down_the_alert_closes_and_leaves_the_login_screen_usable() =>
        Journey.Run(reader =>
        {
            // Web requests fail from here on, while the login screen itself is already open.
            reader.OpenLogin().Sandbox.StopWeb();
            reader.Tap("QuillonIDButton").Type(Email, into: "EmailField").Tap("RequestOTPButton");
            reader.Sees("ไม่สามารถเชื่อมต่อได้").Tap("กรุณาลองใหม่").DoesNotSee("ไม่สามารถเชื่อมต่อได้");
            reader.Tap("OtherWayLoginButton").Sees("สร้างบัญชีขาจรใหม่");
        });

    [Fact]
    public Task Each_opening_reports_once_and_a_login_is_stored_before_it_is_reported() =>
        Journey.Bare(reader =>
        {
            List<string> heard = [];
            var hash = PublisherAccounts.HashOf(Password);
            reader.Sandbox.With<PublisherAccounts>(it => it.SetPassword(Email, hash));
            reader.Sandbox.StopWeb();

            // A second opening while the first is on the screen takes its place, so the first caller hears nothing.
            QUILLONID.Login("talevo", _ => heard.Add("first caller"), null);
            // With the web still down, this attempt ends as the first "cancel False", reported
            // when the alert is closed.
            LogIn().Button.Press();
            reader.Sees("ไม่สามารถเชื่อมต่อได้").Screenshot("quillon/7-offline").Tap("กรุณาลองใหม่").Sandbox.StartWeb();

            // The screen is closed while its request is still under way. The second spent waiting
            // lets a late reply arrive, and it must not log anyone in.
            var (submit, close) = LogIn();
            submit.Press();
            close.Press();
            reader.Pass(1);
            Assert.False(QUILLONID.IsLoggedIn());

            LogIn().Button.Press();
            reader.Pass(1);
            // No screen is touched between this call and the check below, so with a log-in stored
            // the address is reported at once.
            QUILLONID.Register("talevo", result => heard.Add(result.email), null);
            Assert.Equal(["cancel False", "cancel False", "ok True", Email], heard);

            // This leaves about 25 hours and 1 minute of the log-in's life, which still counts;
            // two minutes later about 24 hours and 59 minutes remain, which does not.
            reader.ComeBackAfter(ProviderTokens.Lifetime - new TimeSpan(25, 1, 0));
            Assert.True(QUILLONID.IsLoggedIn());
            reader.ComeBackAfter(TimeSpan.FromMinutes(2));
            Assert.False(QUILLONID.IsLoggedIn());

            (Button Button, Button Close) LogIn()
            {
                // The log-in state is read inside the callback, so "ok True" proves that it was
                // stored before the report.
                QUILLONID.Login("talevo", result => heard.Add($"{result.status} {QUILLONID.IsLoggedIn()}"), null);
                var screen = reader
                    .Tap("LoginPasswordButton")
                    .Type(Email, into: "EmailField")
                    .Type(Password, into: "PasswordField")
                    .Find<LoginWithPassword>();
                // Both buttons are returned unpressed, so that the caller decides whether to
                // submit, close or do both in a row.
                return (screen.LoginButton, screen.XButton);
            }
        });

    [Fact]
    public Task The_http_status_decides_success_and_an_unusable_reply_is_a_network_error() =>
        Journey.Bare(reader =>
        {
            (int Code, string Body, string Status)[] replies =
            [
                (200, """{"status":"error","data":{"id":"R1"}}""", "ok"),
                (201, """{"message":"created","data":{"id":"R1"}}""", "created"),
                (400, """{"message":"email exists"}""", "email exists"),
                (200, """{"data":{}}""", "network error"),
                (200, "<html>", "network error"),
                (502, "{}", "network error"),
            ];
            // The "error" inside the first body is ignored because its HTTP status is 200. A
            // message, where there is one, becomes the status, as with 201 and 400. A 200 without
            // an id or without JSON, and a 502 even with valid JSON, all end as a network error.
            foreach (var (code, body, status) in replies)
            {
                // Clears the reply set in the round before, so that each case meets its own.
                reader.Sandbox.RestoreWeb();
                reader.Sandbox.AnswerWeb("/quillon", WebReply.Text(body) with { Status = code });
                Assert.Equal(status, Ask(new("talevo")).status);
            }
            Assert.Equal("app_id=talevo&email=mali%40example.com", reader.Sandbox.WebCalls[^1].Text);
            // A plain http address must be turned down with an error that names HTTPS.
            Assert.Contains("HTTPS", Ask(new("http://example.invalid/quillon", "talevo")).error!.errorString);

            API.Result Ask(API api)
            {
                API.Result? result = null;
                api.LoginWithOtp(Email, reply => result = reply);
                // The reply comes through a callback, so the journey is kept running until it has
                // arrived.
                reader.Until(() => result is not null);
                return result!;
            }
        });

    /// <summary>
    /// The inbox has its newest letter first, which the tests that request a second code depend on.
    /// </summary>
    static string Code(Reader reader) => reader.Sandbox.With((CodeInbox inbox) => inbox.Letters[0].Code);
}
