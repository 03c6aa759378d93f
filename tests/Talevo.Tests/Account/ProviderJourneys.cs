/*
 * Walks the log-ins through outside providers, from the account chooser to a signed-in reader, and
 * checks what is left after a cancel, a failure, a refusal or a logout. Most journeys start at the
 * login screen, tap a provider's button and pick an account by the name shown in the chooser. If
 * the chooser appears again, no earlier provider session was reused. The last journey calls the
 * Utility wrappers directly and collects their callbacks in one list.
 */
using Talevo.Account.Bridges;
using Talevo.Protocol.Server;
using Talevo.Tests.Home;
using Talevo.Tests.Services;

namespace Talevo.Tests.Account;

public sealed class ProviderJourneys
{
    const string Mali = "มะลิ ใจดี";

    [Theory]
    [InlineData("Line", "simulated failure")]
    [InlineData("Google", "เข้าสู่ระบบล้มเหลว (error code: simulated failure)")]
    public Task An_account_opens_the_same_reader_after_a_cancel_a_failure_and_a_logout(
        string provider,
        string failure
    ) =>
        Journey.Run([
            reader =>
            {
                reader
                    .OpenLogin()
                    .Tap($"{provider}Button")
                    .Sees(Mali)
                    .Screenshot($"login/chooser-{provider}")
                    .Back()
                    .DoesNotSee(Mali);
                // The two providers word the same failure differently: LINE shows the bare text,
                // Google wraps it in a sentence with an error code.
                reader.Tap($"{provider}Button").Tap("จำลองข้อผิดพลาด").Sees("notice", failure).Pass(0.5);
                reader.Tap("ตกลง").Pass(0.5).Tap("ตกลง").DoesNotSee("simulated failure");
                reader.Tap($"{provider}Button").Tap(Mali).GetsSignedIn();
                // One of the two lists is empty, depending on the provider; joining them lets the
                // same check serve both.
                reader.KeepsSecret([
                    .. reader.Sandbox.Received<NewLoginLINE>().Select(it => it.access_token),
                    .. reader.Sandbox.Received<NewLoginGoogle>().Select(it => it.token),
                ]);
            },
            reader =>
            {
                // The provider's session must end with the logout although this run never opened it.
                var id = reader.WithoutOnboarding().GetsSignedIn().Id;
                // Another account must give another reader, and the first account the first reader
                // again, so the id follows the account picked and not the device.
                Assert.NotEqual(id, reader.LogOut().Tap($"{provider}Button").Tap("น้ำฝน แสงดาว").GetsSignedIn().Id);
                Assert.Equal(id, reader.LogOut().Tap($"{provider}Button").Tap(Mali).GetsSignedIn().Id);
            },
        ]);

    [Fact]
    public Task Each_provider_is_reported_by_name_and_only_some_to_the_activity_service() =>
        Journey.Run(reader =>
        {
            reader.OpenLogin().Tap("GoogleButton").Tap(Mali).GetsSignedIn();
            reader.LogOut().Tap("OtherWayLoginButton").Tap("CreateGuestLoginButton").Sees("เริ่มอ่านเลย");
            // The guest's log-in happens before this check, so it also shows that a guest adds no
            // google_ event.
            Assert.Equal(
                ["google_id_login", "google_id_login_complete"],
                reader.Events().Where(name => name.StartsWith("google_", StringComparison.Ordinal))
            );

            // Google has no report of its own, and so no closing one either. Each report travels on its own, so the two
            // may arrive in either order.
            string[] guest = ["login_Guest_complete", "login_complete"];
            // The whole sorted lists must match, so an additional login_Google_complete would keep
            // this waiting until it fails.
            reader.Until(
                () => LoginReports().Order().SequenceEqual(guest.Order()),
                what: "the guest's two reports alone"
            );

            IEnumerable<string> LoginReports() =>
                reader
                    .Posted("/api/v1/entrypoint/activity")
                    .Select(report => report.Text("event_name"))
                    .Where(name =>
                        name.StartsWith("login_", StringComparison.Ordinal)
                        && name.EndsWith("_complete", StringComparison.Ordinal)
                    );
        });

    [Fact]
    public Task A_session_that_the_server_refuses_is_not_offered_again() =>
        Journey.Run(reader =>
        {
            // The refusal answers a single request, so the second log-in below gets the server's
            // real reply.
            reader.OpenLogin().Sandbox.AnswerNext<NewLoginLINE>(Responses.ErrorLogin("invalid_token", ""));
            reader.Tap("LineButton").Tap(Mali).Sees("โทเคนของคุณไม่ถูกต้อง").Tap(Kit.MainButton);
            // Picking a different name is possible only if the chooser opens again, which it would
            // not if the refused session were reused.
            reader.Tap("LineButton").Tap("น้ำฝน แสงดาว").GetsSignedIn();
        });

    [Fact]
    public Task The_binding_wrappers_report_one_outcome_each() =>
        Journey.Run(reader =>
        {
            // All the wrappers write to this list, so a second callback from any of them shows up
            // as an extra entry at the end.
            List<string> heard = [];
            reader.OpenLogin();
            Utility.AppleLogin(_ => heard.Add("apple"), () => heard.Add("cancel"), heard.Add);
            Utility.DoLineLogin(() => heard.Add(LineLogin.GetUserId()), () => heard.Add("cancel"), heard.Add);
            // Apple's failure and LINE's success make two; LINE's comes once the account is
            // picked.
            reader.Tap(Mali).Until(() => heard.Count == 2).DoesNotSee(Mali);
            Utility.GoogleLogin(user => heard.Add(user.DisplayName), () => heard.Add("cancel"), heard.Add);
            reader.Tap("ยกเลิก").DoesNotSee(Mali);
            // The error callback is second and the closing one third here, while the calls above
            // take the cancel second and the error third.
            Utility.QuillonIDRegister(login => heard.Add(login.email), heard.Add, () => heard.Add("closed"));

            // From the registration to the log-in, then out; the next press belongs to the scene again.
            reader
                .Sees("สมัครสมาชิก QUILLON ID")
                .Back()
                .Sees("กรอกรหัส OTP")
                .Back()
                .Back()
                .Sees("ต้องการออกจากเกมหรือไม่");
            Assert.Equal(["not support in this platform", "mali", "cancel", "closed"], heard);
        });
}
