/*
 * Follows push registrations through sign-ins, ways out, lost or late answers and restarts, and
 * compares three records: the calls sent to the service (Registrations), the pairs of device and
 * user it holds (HeldByService) and the app's own keys that begin with _rn. Bare journeys that
 * register call Start first, to have a device token. Journeys that choose the fate of the first
 * answer call Arrange before the sign-in and AwaitRegistration after it. Where a journey has two
 * runs, the service's records and the keys carry over, while the recorded calls begin anew.
 */
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Services;
using Talevo.Services.Push;

namespace Talevo.Tests.Services;

public sealed class PushTests
{
    [Fact]
    public Task A_registration_is_repeated_only_for_another_user_or_after_three_hours() =>
        Journey.Bare(reader =>
        {
            Start(reader);
            // A device token alone registers nothing; there must be a user to go with it.
            Assert.Empty(Registered());
            Assert.DoesNotContain(reader.Logged, entry => entry.Text.Contains(RemoteNotification.CurrentDeviceToken));

            // The hours add up from the last registration. The first sign-in registers; two hours
            // later the same user is still fresh and nothing is sent; after two more, four in all,
            // the registration is repeated. User 2 is registered without any wait, which makes
            // three calls for four sign-ins.
            SignIn("user|1|s3", afterHours: 0);
            SignIn("user|1|s3", afterHours: 2);
            SignIn("user|1|s3", afterHours: 2);
            SignIn("user|2|s3", afterHours: 0);
            Assert.Equal(["user|1|s3", "user|1|s3", "user|2|s3"], Registered());

            // The second user's registration replaces the first one's, which is withdrawn first.
            RemoteNotification.Logout();
            // One unregistration already went when user 2 signed in, so the one caused by the
            // logout is the second.
            reader.Until(() => reader.Posted("/v1/unregister/16/android").Count > 1).Pass(0.1);
            Assert.Equal(
                ["user|1|s3", "user|2|s3"],
                reader.Posted("/v1/unregister/16/android").Select(body => body.Text("u"))
            );
            Assert.DoesNotContain(Preferences.Keys, key => key.StartsWith("_rn", StringComparison.Ordinal));
            Assert.Empty(HeldByService(reader));

            IEnumerable<string> Registered() => reader.Posted("/v1/register/16/android").Select(body => body.Text("u"));

            void SignIn(string user, int afterHours)
            {
                // The clock moves before the sign-in, since the age of the last registration is
                // judged when the user signs in.
                reader.ComeBackAfter(TimeSpan.FromHours(afterHours));
                FirebaseNotification.RemoteNotifyLogin(user);
                reader.Pass(0.1);
            }
        });

    // However the reader leaves, the device is withdrawn from them, whatever became of the registration's answer, and a
    // token that the device gets before the next sign-in is registered for nobody.
    [Theory]
    [InlineData(WayOut.LogOut, Answer.Confirmed)]
    [InlineData(WayOut.Deletion, Answer.Confirmed)]
    [InlineData(WayOut.RefusedToken, Answer.Confirmed)]
    [InlineData(WayOut.BackToLogin, Answer.Confirmed)]
    [InlineData(WayOut.LogOut, Answer.Lost)]
    [InlineData(WayOut.RefusedToken, Answer.Lost)]
    public Task A_reader_who_leaves_takes_the_registration_along_and_the_next_reader_gets_their_own(
        WayOut way,
        Answer answer
    ) =>
        Journey.Run(reader =>
        {
            // Arrange runs before the guest signs in, because signing in sends the registration
            // whose answer it is to affect.
            var first = $"user|{Arrange(reader, answer).SignInAsGuest().Id}|s3";
            var token = RemoteNotification.CurrentDeviceToken;
            AwaitRegistration(reader, answer, first).Leaves(way);

            // The token changes while nobody is signed in. Waiting for the new value before the
            // next sign-in makes sure that any call made for the new token on its own would show
            // up in the list below.
            reader.Services.Push.RenewToken();
            reader.Until(() => RemoteNotification.CurrentDeviceToken != token);
            var renewed = RemoteNotification.CurrentDeviceToken;
            var next = $"user|{reader.SignInAsNewGuest().Id}|s3";
            reader.Logs($"FCM registration with ({next} completed)").Pass(0.5);

            // Comparing the whole list also proves what was not sent: no call carries the renewed
            // token before the next reader's, and the withdrawal names the old token, under which
            // the first reader was registered.
            Assert.Equal(
                [("register", first, token), ("unregister", first, token), ("register", next, renewed)],
                Registrations(reader)
            );
            Assert.Equal([(renewed, next)], HeldByService(reader));
            // These two keys hold the pair last sent for registration. They stay after the answer,
            // since a later withdrawal has to name that same pair.
            Assert.Equal((next, renewed), (Preferences.GetString("_rnuru"), Preferences.GetString("_rnurt")));
        });

    // The owed unregistration is kept in the keys that a registration writes: the next reader's must not take its place.
    // Its first try may fail before the service or after the service has withdrawn the reader, who is then unknown to
    // it: that answer too settles what was owed.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task An_unregistration_owed_from_a_way_out_offline_goes_before_the_next_readers_registration(
        bool servedOffline
    ) =>
        Journey.Run([
            reader =>
            {
                var first = $"user|{reader.SignInAsGuest().Id}|s3";
                reader.Logs($"FCM registration with ({first} completed)");
                // FailWebAfter lets the service act and then spoils the answer, whereas FailWeb
                // stops the call before it gets there. The app sees a failure in both cases and
                // has to try again.
                if (servedOffline)
                    reader.Sandbox.FailWebAfter("/v1/");
                else
                    reader.Sandbox.FailWeb("/v1/");
                reader.AllowError("FCM unregistration http error").AllowError("FCM registration http error");
                // Waiting for the first try makes sure that it fails while the web is still down;
                // otherwise the next reader could sign in before anything had gone wrong.
                reader.Leaves(WayOut.LogOut).Until(() => reader.Posted("/v1/unregister/16/android").Count > 0);
                var next = $"user|{reader.SignInAsNewGuest().Id}|s3";
                reader.Pass(1);

                reader.Sandbox.RestoreWeb();
                // The renewed token sets the calls going again now that the web answers. It also
                // means that the next reader is registered with a token other than the one being
                // withdrawn.
                reader.Services.Push.RenewToken();
                reader.Logs($"FCM registration with ({next} completed)").Pass(0.5);
                // The number of failed tries is left open. What counts is the end of the list: the
                // withdrawal that succeeds, then the next reader's registration, which must not
                // occur any earlier.
                var calls = Registrations(reader).Select(call => (call.Item1, call.Item2)).ToList();
                Assert.DoesNotContain(("register", next), calls[..^1]);
                Assert.Equal([("unregister", first), ("register", next)], calls[^2..]);
                Assert.Equal([(RemoteNotification.CurrentDeviceToken, next)], HeldByService(reader));
                // This key marks a withdrawal as owed, so it has to be gone once the service has
                // answered.
                Assert.False(Preferences.Has("_rnurn"));
            },
            // Nothing is owed at the next start, so the reader now on the device stays registered.
            reader =>
            {
                // Two seconds give a leftover withdrawal time to go out before its absence is
                // checked.
                reader.Pass(2);
                Assert.Empty(reader.Posted("/v1/unregister/16/android"));
                Assert.Equal(Preferences.GetString("_rnur"), Assert.Single(HeldByService(reader)).User);
            },
        ]);

    // The withdrawal is owed from the moment the reader leaves, though it goes only after the registration's answer.
    [Fact]
    public Task A_reader_who_leaves_while_the_registration_waits_is_withdrawn_at_the_next_start() =>
        Journey.Run([
            reader =>
            {
                var first = $"user|{Arrange(reader, Answer.NeverCame).SignInAsGuest().Id}|s3";
                AwaitRegistration(reader, Answer.NeverCame, first).LogOut();
                // The registration is still unanswered, so the withdrawal is held back and the run
                // ends with it owed.
                Assert.Empty(reader.Posted("/v1/unregister/16/android"));
            },
            reader =>
            {
                // The service kept the pair from the first run, though the app never learned that
                // it had been accepted.
                var (device, first) = Assert.Single(HeldByService(reader));
                reader.Until(() => Registrations(reader).Count > 0).Pass(1);
                // The withdrawal names the device and user from the first run, which the app can
                // only know from its stored keys. It is the sole call, as nobody is signed in to
                // be registered.
                Assert.Equal([("unregister", first, device)], Registrations(reader));
                Assert.Empty(HeldByService(reader));
                Assert.DoesNotContain(Preferences.Keys, key => key.StartsWith("_rn", StringComparison.Ordinal));
            },
        ]);

    [Fact]
    public Task A_registration_accepted_after_its_reader_has_left_is_withdrawn() =>
        Journey.Bare(reader =>
        {
            Start(reader);
            FirebaseNotification.RemoteNotifyLogin("user|1|s3");
            // No frame passes between the sign-in and the logout, so the registration cannot have
            // been answered yet. The withdrawal must still come second: sent first, it would find
            // nothing to withdraw, and the registration would then stay with the service.
            RemoteNotification.Logout();
            reader.Until(() => reader.Posted("/v1/unregister/16/android").Count > 0).Pass(0.5);

            Assert.Equal(
                [("register", "user|1|s3"), ("unregister", "user|1|s3")],
                Registrations(reader).Select(call => (call.Item1, call.Item2))
            );
            Assert.DoesNotContain(Preferences.Keys, key => key.StartsWith("_rn", StringComparison.Ordinal));
            Assert.Empty(HeldByService(reader));
        });

    // Calls go one at a time: two sign-ins before the owed unregistration is answered send it once, and its answer
    // settles nothing of the registration that follows it.
    [Fact]
    public Task An_owed_unregistration_on_its_way_is_sent_once_before_the_next_reader_is_registered() =>
        Journey.Bare(reader =>
        {
            Start(reader);
            var token = RemoteNotification.CurrentDeviceToken;
            // The three keys are written by hand to put the app in the state of owing user 1's
            // withdrawal. The service never registered that user here, so its answer is the one
            // for an unknown user, and that settles the debt as well.
            Preferences.SetInt("_rnurn", 1);
            Preferences.SetString("_rnuru", "user|1|s3");
            Preferences.SetString("_rnurt", token);
            FirebaseNotification.RemoteNotifyLogin("user|2|s3");
            FirebaseNotification.RemoteNotifyLogin("user|2|s3");
            reader.Logs("FCM registration with (user|2|s3 completed)").Pass(1);

            Assert.Equal([("unregister", "user|1|s3", token), ("register", "user|2|s3", token)], Registrations(reader));
            Assert.Equal([(token, "user|2|s3")], HeldByService(reader));
            // All the keys of a confirmed registration are present, and _rnurn, the mark of a
            // debt, is not among them.
            Assert.Equal(
                ["_rnti", "_rntk", "_rnur", "_rnurt", "_rnuru"],
                Preferences.Keys.Where(key => key.StartsWith("_rn", StringComparison.Ordinal)).Order()
            );
        });

    // The line to the service is slow: the reader logs out and signs in again before the registration is answered,
    // and the app may quit before any answer comes; the service then hears of the way out at the next start.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_reader_who_signs_in_again_while_the_registration_waits_keeps_their_pushes(bool restart) =>
        Journey.Run([
            reader =>
            {
                reader.OpenLogin().Sandbox.HoldWebAfter("/v1/register/");
                var id = reader.SignInAsNewGuest().Id;
                // The service's own list is the only sign that the registration has arrived, as
                // its answer is being held back from the app.
                reader.Until(() => HeldByService(reader).Count > 0);
                // The guest's password is read while they are signed in, because the second
                // sign-in goes through the form with user name and password.
                var password = Credentials.Get("guest_auth_password")!;
                reader.LogOut().Tap("OtherWayLoginButton").Tap("GuestLoginButton");
                reader.Type($"{id}", into: "Username").Type(password, into: "Password").Press(Key.Enter);
                reader.GetsSignedIn().Pass(1);
                // Within one run the calls are the registration, the withdrawal owed by the logout
                // and the registration for the new sign-in.
                if (!restart)
                    StaysRegistered(reader, $"user|{id}|s3", ["register", "unregister", "register"]);
            },
            reader =>
            {
                // After a restart the first registration belongs to the earlier run's calls, so
                // two remain to be seen. When the first run has already made the check, this one
                // does nothing.
                if (restart)
                    StaysRegistered(
                        reader.WithoutOnboarding().GetsSignedIn(),
                        $"user|{reader.Id}|s3",
                        ["unregister", "register"]
                    );
            },
        ]);

    /// <summary>
    /// Lets the web answer again, then checks that the calls came in the given order and that
    /// service and keys agree on the user. It ends by logging out, which shows that the kept
    /// registration can still be withdrawn.
    /// </summary>
    static void StaysRegistered(Reader reader, string user, string[] calls)
    {
        reader.Sandbox.RestoreWeb();
        var token = RemoteNotification.CurrentDeviceToken;
        // A call is listed before its answer is dealt with, so the count alone would be too early.
        // The key _rnur appears once a registration is confirmed.
        reader.Until(() => Registrations(reader).Count >= calls.Length && Preferences.Has("_rnur")).Pass(1);
        Assert.Equal(calls.Select(call => (call, user, token)), Registrations(reader));
        Assert.Equal([(token, user)], HeldByService(reader));
        Assert.Equal((user, token), (Preferences.GetString("_rnur"), Preferences.GetString("_rntk")));

        reader.LogOut().Until(() => Registrations(reader).Count > calls.Length).Pass(1);
        Assert.Equal(("unregister", user, token), Registrations(reader)[^1]);
        Assert.Empty(HeldByService(reader));
        Assert.DoesNotContain(Preferences.Keys, key => key.StartsWith("_rn", StringComparison.Ordinal));
    }

    // Steps taken before the answers come: "A" and "B" sign in, "out" is a way out, "token" a new device token,
    // "wait" waits until the next registration has gone and is not yet answered, and "lose" loses the answer to the
    // first registration. At the end of every frame the keys name every pair that the service holds and call a
    // registration fresh only when the service holds it; at the end the service holds the reader signed in, whose way
    // out withdraws them and leaves no key.
    [Theory]
    [InlineData("A out A", "register A1, unregister A1, register A1")]
    [InlineData("A out A out A", "register A1, unregister A1, register A1")]
    [InlineData("A out B out A", "register A1, unregister A1, register A1")]
    [InlineData("A out B", "register A1, unregister A1, register B1")]
    [InlineData("lose A out A", "register A1, unregister A1, register A1")]
    [InlineData("A out A wait out A", "register A1, unregister A1, register A1, unregister A1, register A1")]
    [InlineData("A out token A", "register A1, unregister A1, register A2")]
    [InlineData("A token", "register A1, unregister A1, register A2")]
    [InlineData("A out A wait token", "register A1, unregister A1, register A1, unregister A1, register A2")]
    public Task A_reader_who_leaves_and_comes_back_before_the_answers_stays_registered(string steps, string calls) =>
        Journey.Bare(reader =>
        {
            Start(reader);
            List<string> tokens = [RemoteNotification.CurrentDeviceToken];
            var users = new Dictionary<string, string> { ["A"] = "user|1|s3", ["B"] = "user|2|s3" };
            string? signedIn = null;
            var losing = false;
            foreach (var step in steps.Split(' '))
            {
                switch (step)
                {
                    case "lose":
                        reader.Sandbox.FailWebAfter("/v1/register/");
                        reader.AllowError("FCM registration http error");
                        losing = true;
                        break;
                    case "out":
                        ReaderSession.End();
                        signedIn = null;
                        break;
                    case "token":
                        reader.Services.Push.RenewToken();
                        // The steps wait through Frames and not through reader.Until directly, so
                        // that the keys are checked in these frames too.
                        Frames(reader, () => RemoteNotification.CurrentDeviceToken != tokens[^1]);
                        tokens.Add(RemoteNotification.CurrentDeviceToken);
                        break;
                    case "wait":
                        // A pair has been sent, no withdrawal is owed and nothing is confirmed:
                        // together the three keys describe a registration on its way.
                        Frames(
                            reader,
                            () => Preferences.Has("_rnuru") && !Preferences.Has("_rnurn") && !Preferences.Has("_rnur")
                        );
                        break;
                    default:
                        // The step is itself the user's letter. The assignment notes who is signed
                        // in for the checks at the end.
                        FirebaseNotification.RemoteNotifyLogin(signedIn = users[step]);
                        break;
                }
            }
            // Every frame waits for the calls on their way, so thirty frames with no new call are the end of them.
            var (seen, quiet) = (0, 0);
            // The left side is read before the assignment on the right, so the old count is
            // compared with the new. With 2 seen and 3 calls listed, quiet falls back to 0; the
            // next frame compares 3 with 3 and counts 1.
            Frames(reader, () => (seen == (seen = Registrations(reader).Count) ? ++quiet : quiet = 0) > 30);
            Assert.Equal(calls.Split(", "), Registrations(reader).Select(Named));
            // The step lists all end with somebody signed in, so signedIn is not null here.
            Assert.Equal([(RemoteNotification.CurrentDeviceToken, signedIn!)], HeldByService(reader));
            Assert.Equal(signedIn, Preferences.GetString("_rnur"));

            ReaderSession.End();
            Frames(reader, () => !Preferences.Keys.Any(key => key.StartsWith("_rn", StringComparison.Ordinal)));
            // The last withdrawal has to name the current token, which is the second one in the
            // cases with a "token" step.
            Assert.Equal(("unregister", signedIn, RemoteNotification.CurrentDeviceToken), Registrations(reader)[^1]);
            Assert.Empty(HeldByService(reader));

            // Once the first registration's answer has been lost, the next ones are answered.
            void Frames(Reader reader, Func<bool> condition) =>
                reader.Until(() =>
                {
                    if (losing && reader.Logged.Any(entry => entry.Text.Contains("FCM registration http error")))
                    {
                        reader.Sandbox.RestoreWeb();
                        // Clearing the flag makes the web recover once only; the logged error
                        // stays in the list and would match in every later frame.
                        losing = false;
                    }
                    // The check comes before the condition, so the frame that ends the wait is
                    // checked as well.
                    KeysSayOnlyWhatTheServiceMayHold(reader);
                    return condition();
                });

            // Turns a call into the notation of the test data, such as "register A1". A token that
            // is not in the list has index -1 and would give A0, which no case expects, so the
            // comparison fails.
            string Named((string Operation, string User, string Device) call) =>
                $"{call.Operation} {users.Single(user => user.Value == call.User).Key}{tokens.IndexOf(call.Device) + 1}";
        });

    /// <summary>
    /// Compares the keys with the service at one moment, including those at which an answer is
    /// still on its way. The service may hold nothing although a pair has been sent, but it must
    /// not hold a pair that the keys do not name, because the app could then no longer withdraw it.
    /// </summary>
    static void KeysSayOnlyWhatTheServiceMayHold(Reader reader)
    {
        var held = HeldByService(reader);
        var sent = (Preferences.GetString("_rnurt"), Preferences.GetString("_rnuru"));
        // With an empty list this passes. Otherwise each pair held must equal the one last sent.
        Assert.All(held, pair => Assert.Equal(sent, pair));
        // Without this key the app claims no confirmed registration, so there is nothing more to
        // compare.
        if (!Preferences.Has("_rnur"))
            return;
        Assert.False(Preferences.Has("_rnurn"), "A registration is fresh while its withdrawal is owed.");
        Assert.Contains((Preferences.GetString("_rntk"), Preferences.GetString("_rnur")), held);
    }

    // The first run may also end while the registration waits for its answer.
    [Theory]
    [InlineData(Answer.Confirmed)]
    [InlineData(Answer.Lost)]
    [InlineData(Answer.NeverCame)]
    public Task A_registration_kept_from_an_earlier_run_is_withdrawn_when_the_start_goes_back_to_login(Answer answer) =>
        Journey.Run([
            reader =>
            {
                var first = $"user|{Arrange(reader, answer).SignInAsGuest().Id}|s3";
                AwaitRegistration(reader, answer, first);
            },
            reader =>
            {
                var (device, first) = Assert.Single(HeldByService(reader));
                // The user is written as three parts with bars between them; from "user|7|s3" the
                // middle part, 7, is the id that the login server knows. Revoking its tokens makes
                // the start fail with the 401 seen next.
                reader.Sandbox.With<LoginServer>(it => it.RevokeGameTokens(uint.Parse(first.Split('|')[1])));
                reader.Sees("401").Tap(Kit.MainButton).Reaches("Login");
                // The start never signs the reader in, so the one call is the withdrawal, made
                // from the pair kept by the first run.
                Assert.Equal(("unregister", first, device), Assert.Single(Registrations(reader)));
                Assert.Empty(HeldByService(reader));
            },
        ]);

    [Fact]
    public Task Only_a_web_address_in_an_opened_message_is_opened() =>
        Journey.Bare(reader =>
        {
            Start(reader);
            // A message that was delivered but not opened must leave the browser alone, even with
            // a proper web address.
            reader.Services.Push.Deliver(new(Link("https://talevo.example/unopened"), Opened: false));
            foreach (
                var url in (string[])
                    ["file:///bin/sh", "/bin/sh", "--help", "smb://host/share", "https://talevo.example/opened"]
            )
                reader.Services.Push.Deliver(new(Link(url), Opened: true));
            reader.Services.Push.Forward(Link("https://talevo.example/forwarded"));

            // Of the five addresses in opened messages only the web address gets through; paths,
            // an option and other schemes are dropped. A forwarded link counts as opened. The step
            // lets a frame pass before the browser's list is read.
            Assert.Equal(["/opened", "/forwarded"], reader.Step().Browsed.Select(address => address.AbsolutePath));

            static Dictionary<string, string> Link(string url) => new() { ["url"] = url };
        });

    [Fact]
    public Task Logout_drops_the_story_topics_of_every_channel() =>
        Journey.Bare(reader =>
        {
            // Before Initialize there is no channel to subscribe in, so story 9 leaves no trace in
            // the stored topics.
            StoryPushNotificationHelper.SubscribeStory(9);
            // Channel 0 is treated as channel 1: the topic below is story_42s1. Channel 3 keeps
            // its number.
            StoryPushNotificationHelper.Initialize(0);
            StoryPushNotificationHelper.SubscribeStory(42);
            StoryPushNotificationHelper.Initialize(3);
            StoryPushNotificationHelper.SubscribeStory(42);
            // A repeated subscription adds no second entry.
            StoryPushNotificationHelper.SubscribeStory(42);
            Assert.Equal("story_42s1,story_42s3", Preferences.GetString("fcm_topics"));

            StoryPushNotificationHelper.ClearSubscribedStory();
            // The news topics of both channels outlive the clearing; only those of single stories
            // go.
            Assert.Equal(["story_news1", "story_news3"], reader.Services.Push.Topics);
            Assert.False(Preferences.Has("fcm_topics"));
        });

    /// <summary>What became of the answer to the first registration.</summary>
    public enum Answer
    {
        Confirmed,

        /// <summary>The service registered the reader, and the app read a 503.</summary>
        Lost,

        /// <summary>The service registered the reader, and the app quit while it waited.</summary>
        NeverCame,
    }

    /// <summary>
    /// Sets the fate of the first registration's answer and must therefore be called before the
    /// sign-in. In both troubled cases the service still receives the call, and the errors that
    /// follow in the app's log are allowed for.
    /// </summary>
    static Reader Arrange(Reader reader, Answer answer)
    {
        if (answer is Answer.Lost)
            reader.Sandbox.FailWebAfter("/v1/register/");
        else if (answer is Answer.NeverCame)
            reader.Sandbox.SilenceWebAfter("/v1/register/");
        return answer is Answer.Confirmed ? reader : reader.AllowError("FCM registration");
    }

    /// <summary>
    /// Waits until the first registration has reached the state that the case is about. A lost
    /// answer shows as a logged 503, after which the web is restored so that later calls succeed.
    /// </summary>
    static Reader AwaitRegistration(Reader reader, Answer answer, string user)
    {
        // No answer will reach the app, so the service's list is watched instead. The web stays
        // silent for the rest of the run.
        if (answer is Answer.NeverCame)
            return reader.Until(() => HeldByService(reader).Any(held => held.User == user));
        reader.Logs(
            answer is Answer.Lost ? "FCM registration http error (503" : $"FCM registration with ({user} completed)"
        );
        reader.Sandbox.RestoreWeb();
        return reader;
    }

    static List<(string Device, string User)> HeldByService(Reader reader) =>
        reader.Sandbox.With((Telemetry service) => service.PushRegistrations());

    /// <summary>
    /// Lists the calls to the push service in the order they were made, as operation, user and
    /// device. Splitting "/v1/register/16/android" at the slashes gives an empty first part, so the
    /// operation is at index 2.
    /// </summary>
    static List<(string, string, string)> Registrations(Reader reader) =>
        [
            .. reader
                .Sandbox.WebCalls.Where(call => call.Path.StartsWith("/v1/", StringComparison.Ordinal))
                .Select(call => (call.Path.Split('/')[2], call.Json().Text("u"), call.Json().Text("d"))),
        ];

    static void Start(Reader reader)
    {
        FirebaseNotification.Setup(new("16", SandboxKeys.PushClientToken));
        // The token arrives some time after Setup and is empty until then. Tests that read it
        // straight after Start rely on this wait.
        reader.Until(() => RemoteNotification.CurrentDeviceToken is not "");
    }
}
