/*
 * Tests accounts on the sandbox: guests, provider logins, binding, one-time codes, password
 * resets, access lifetimes and stored settings. Login goes in steps: a provider token gives a game
 * token, the login server turns that into an access, and the frontend signs a connection in with
 * the access. Answers turns a client's replies into a list of short words, LetsIn tries an access
 * on a fresh connection, and Post sends web forms. Each test has its own sandbox.
 */
using System.Net;
using Talevo.Protocol;
using Talevo.Sandbox.Accounts;
using static Talevo.Protocol.ApiTranslator;

namespace Talevo.Tests.Sandbox;

public sealed class SandboxAccountTests : IDisposable
{
    readonly TestSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_device_gets_three_guests_and_a_token_proves_only_its_own_account()
    {
        var token = Token(Provider.Line, "mali");
        var guest = CreateNewUserWithInstanceId(1, "device");
        // The limit of three is kept per device: the fourth request from "device" is refused,
        // while "other" still gets its guest.
        Assert.Equal(
            ["guest", "guest", "guest", "maximum_create_guest", "guest"],
            Answers(sandbox.Connect(), guest, guest, guest, guest, CreateNewUserWithInstanceId(1, "other"))
        );
        // The first three logins each have one thing wrong: the account, the provider, then the
        // protocol version. The last has all three right, and it succeeds on the same connection,
        // so a refusal does not use the token up.
        Assert.Equal(
            ["invalid_token", "invalid_token", "version", "token"],
            Answers(
                sandbox.Connect(),
                CreateNewLoginLINE(1, "namfon", token, ""),
                CreateNewLoginGoogle(1, "mali", token, ""),
                CreateNewLoginLINE(2, "mali", token, ""),
                CreateNewLoginLINE(1, "mali", token, "")
            )
        );
    }

    [Fact]
    public void The_frontend_refuses_an_access_token_that_names_another_reader()
    {
        var (own, other, client) = (sandbox.NewReader(), sandbox.NewReader(), sandbox.Connect());
        AccessToken access = new();
        client.Events.OnForwardToFrontend = (_, _, token) => access = token;
        // A game token issued straight by the login server skips the provider step; the reply to
        // this request fills access.
        client.Ask(
            CreateLoginToken(1, 0, sandbox.Server.With((LoginServer it) => it.IssueGameToken(own)), "", "", 0, 0, "")
        );

        // Just the reader's number changes and the rest stays as issued, so the refusal must come
        // from the two not belonging together.
        access.user_id = other;
        // The refusal shows as an IOException from Ask, not as an error message that a handler
        // would hear.
        Assert.Throws<IOException>(() => client.Ask(CreateLoginWithTokenV3(1, access, 1, "", "")));
        Assert.Null(sandbox.Server.SignedInReader);
    }

    [Fact]
    public void An_account_binds_to_one_reader_and_is_free_again_once_that_reader_is_deleted()
    {
        var (first, second) = (sandbox.NewReader(), sandbox.NewReader());
        var (one, two) = (sandbox.SignIn(first), sandbox.SignIn(second));
        var mali = CreateBindLINE("mali", Token(Provider.Line, "mali"));

        // The forged token is refused, the real one binds and answers "ln", and a second account
        // of the same provider is then refused because the reader already has one.
        Assert.Equal(
            ["bind_account_bad_token", "ln", "bind_account_failed"],
            Answers(
                one,
                CreateBindLINE("mali", "forged"),
                mali,
                CreateBindLINE("namfon", Token(Provider.Line, "namfon"))
            )
        );
        // The account is bound to the first reader, so the second can neither bind it nor delete
        // that reader.
        Assert.Equal(
            ["bind_account_line_failed", "invalid_credential"],
            Answers(two, mali, CreateDeleteAccount(first))
        );
        Assert.Equal(["deleted"], Answers(one, CreateDeleteAccount(first)));
        // The same packet that failed above now succeeds, which shows that deletion freed the
        // account and that its token still holds.
        Assert.Equal(["ln"], Answers(two, mali));
    }

    [Fact]
    public async Task A_code_shows_only_on_the_mailbox_page_of_the_run_s_key_and_is_used_up_by_five_wrong_guesses()
    {
        using var web = new HttpClient { BaseAddress = new(sandbox.Server.WebAddress) };
        var stop = TestContext.Current.CancellationToken;
        await Post(web, "/quillon/register/email/otp-request", new() { ["email"] = "mali@example.com" });
        var letter = sandbox.Server.With((CodeInbox inbox) => inbox.Letters[0]);
        // The address the server gives out shows the code. The same path without the right key
        // must answer 404, and its body must not contain the code either.
        Assert.Contains($"<h2>{letter.Code}</h2>", await web.GetStringAsync(sandbox.Server.MailboxAddress, stop));
        foreach (var page in (string[])[CodeInbox.Path, $"{CodeInbox.Path}?key=", $"{CodeInbox.Path}?key=0000"])
        {
            using var refused = await web.GetAsync(page, stop);
            Assert.Equal(HttpStatusCode.NotFound, refused.StatusCode);
            Assert.DoesNotContain(letter.Code, await refused.Content.ReadAsStringAsync(stop));
        }

        for (var guess = 0; guess < 5; guess++)
            Assert.Contains("incorrect otp", await Confirm("0000"));
        // The right code comes sixth and is refused as expired, so wrong guesses alone have used
        // it up.
        Assert.Contains("otp expired", await Confirm(letter.Code));

        Task<string> Confirm(string code) =>
            Post(
                web,
                "/quillon/register/email/otp-confirm",
                new()
                {
                    ["id"] = letter.Reference,
                    ["otp"] = code,
                    ["password"] = "Secret123",
                }
            );
    }

    [Fact]
    public async Task A_new_password_ends_every_earlier_token_of_its_account_and_the_reader_s_connections()
    {
        const string Email = "mali@example.com";
        using var web = new HttpClient { BaseAddress = new(sandbox.Server.WebAddress) };
        var hash = PublisherAccounts.HashOf("Secret123");
        // The account is stored directly, so the test needs no registration by mail.
        sandbox.Server.With((PublisherAccounts accounts) => accounts.SetPassword(Email, hash));
        var accountToken = Token(Provider.Quillon, Email);
        var (gameToken, access, login) = ("", new AccessToken(), sandbox.Connect());
        login.Events.OnLoginToken = token => gameToken = token;
        login.Events.OnForwardToFrontend = (_, _, token) => access = token;
        // The two requests need separate Asks: the second is built from gameToken, which is filled
        // by the reply to the first.
        login.Ask(CreateNewLoginQuillonID(1, Email, accountToken, "", "34"));
        login.Ask(CreateLoginToken(1, 0, gameToken, "", "", 0, 0, ""));
        var frontend = sandbox.Connect();
        frontend.Ask(CreateLoginWithTokenV3(1, access, 1, "", ""));
        // Makes sure the connection was signed in before the reset, since otherwise its loss
        // further down would prove nothing.
        Assert.Equal(access.user_id, sandbox.Server.SignedInReader);

        await Post(web, "/quillon/reset-password/email/otp-request", new() { ["email"] = Email });
        var letter = sandbox.Server.With((CodeInbox inbox) => inbox.Letters[0]);
        Assert.Contains(
            "\"ok\"",
            await Post(
                web,
                "/quillon/reset-password/email/otp-confirm",
                new()
                {
                    ["id"] = letter.Reference,
                    ["otp"] = letter.Code,
                    ["password"] = "Another456",
                }
            )
        );

        // The connection that was open during the reset is closed by it, so even an empty Ask
        // fails.
        Assert.Throws<IOException>(() => frontend.Ask());
        // Each earlier step's credential is tried again: the account token gives invalid_token,
        // the game token gives 401, and LetsIn below refuses the access.
        Assert.Equal(
            ["invalid_token", "401"],
            Answers(
                sandbox.Connect(),
                CreateNewLoginQuillonID(1, Email, accountToken, "", "34"),
                CreateLoginToken(1, 0, gameToken, "", "", 0, 0, "")
            )
        );
        Assert.False(LetsIn(access));
    }

    [Fact]
    public void An_access_lets_its_reader_in_again_only_within_its_lifetime_of_being_free()
    {
        // One second short of the lifetime tests the near side of the limit; the cases with the
        // full lifetime show that the limit itself is already too late.
        var almost = Frontend.Lifetime - TimeSpan.FromSeconds(1);
        (bool Dropped, TimeSpan Later, bool Admitted)[] cases =
        [
            (Dropped: true, TimeSpan.Zero, Admitted: true), // the app coming back after a drop
            (Dropped: true, Frontend.Lifetime, Admitted: false),
            (Dropped: false, almost, Admitted: true), // the hand-off taken up
            (Dropped: false, Frontend.Lifetime, Admitted: false),
        ];
        // Select is lazy, so the cases run one by one as Assert.Equal reads them. The clock moves
        // forward from case to case, and each issues its own access after the earlier moves.
        var outcomes = cases.Select(@case =>
        {
            var reader = sandbox.NewReader();
            var access = sandbox.Server.With((Frontend frontend) => frontend.IssueAccess(reader));
            // Signing in and closing again frees the access, so its lifetime counts from that
            // drop; otherwise it counts from the issue.
            if (@case.Dropped)
                Assert.True(LetsIn(access));
            sandbox.Clock.Advance(@case.Later);
            return LetsIn(access);
        });
        Assert.Equal(cases.Select(@case => @case.Admitted), outcomes);
    }

    /// <summary>Whether the frontend signs a new connection in with the access; the connection is closed again.</summary>
    bool LetsIn(AccessToken access)
    {
        // The count is taken before connecting, so that the wait at the end knows which number to
        // return to.
        var open = sandbox.Server.ConnectionCount;
        var client = sandbox.Connect();
        try
        {
            client.Ask(CreateLoginWithTokenV3(1, access, 1, "", ""));
            return sandbox.Server.SignedInReader == access.user_id;
        }
        catch (IOException)
        {
            return false;
        }
        finally
        {
            // The client is closed before the wait. Returning sooner could let the caller move the
            // clock while the server still holds the connection and the access is not yet free.
            client.Dispose();
            sandbox.AwaitConnections(open);
        }
    }

    /// <summary>
    /// Returns the body whatever the status code is, so callers judge success by the text.
    /// </summary>
    static async Task<string> Post(HttpClient web, string path, Dictionary<string, string> form)
    {
        var stop = TestContext.Current.CancellationToken;
        using var reply = await web.PostAsync(path, new FormUrlEncodedContent(form), stop);
        return await reply.Content.ReadAsStringAsync(stop);
    }

    [Fact]
    public void Settings_survive_a_restart()
    {
        var reader = sandbox.NewReader();
        sandbox.SignIn(reader).Ask(CreateSettingNew(new() { music_volume = 37, novel_text_speed = 2 }));
        sandbox.Restart();

        // The handler belongs to the client made after the restart, so the values it receives come
        // from what the sandbox had stored.
        var (client, stored) = (sandbox.SignIn(reader), new UserSettingNew());
        client.Events.OnSettingNew = settings => stored = settings;
        client.Ask();
        Assert.Equal((37, 2), ((int)stored.music_volume, (int)stored.novel_text_speed));
    }

    /// <summary>
    /// Sets the handlers on the given client, sends the requests and returns the replies in order
    /// of arrival. Error and binding codes are kept as sent, other replies get a fixed word. A
    /// repeated call on one client starts a new list, so earlier replies do not show up again.
    /// </summary>
    static List<string> Answers(GameClient client, params PacketWriter[] requests)
    {
        List<string> heard = [];
        client.Events.OnNewUserData = (_, _) => heard.Add("guest");
        client.Events.OnLoginToken = _ => heard.Add("token");
        client.Events.OnInvalidProtocolVersion = () => heard.Add("version");
        client.Events.OnErrorLogin = (code, _) => heard.Add(code);
        client.Events.OnDialogCode = (_, _, code) => heard.Add(code);
        client.Events.OnBindAccountComplete = heard.Add;
        client.Events.OnDeleteAccountComplete = () => heard.Add("deleted");
        client.Ask(requests);
        return heard;
    }

    /// <summary>
    /// The sandbox issues the token itself, so no real provider is contacted; it is tied to both
    /// the provider and the account.
    /// </summary>
    string Token(Provider provider, string account) =>
        sandbox.Server.With((ProviderTokens it) => it.Issue(provider, account));
}
