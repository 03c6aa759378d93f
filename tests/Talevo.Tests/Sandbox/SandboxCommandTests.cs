/*
 * Checks the text commands that developers and game masters send to the sandbox, and who may give
 * them. The constructor signs in one reader whose refusals collect in a shared list, and each test
 * sends lines through `Ask`, then looks at wallets, bans or that list. `Amount` reads the wallet
 * inside the server, so a result does not depend on what the client was told. Two tests also
 * rewrite the staff list while the server runs.
 */
using Talevo.Protocol;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Commands;
using Talevo.Sandbox.Economy;

namespace Talevo.Tests.Sandbox;

public sealed class SandboxCommandTests : IDisposable
{
    readonly TestSandbox sandbox = new();
    readonly List<string> refusals = [];
    readonly GameClient client;
    readonly uint reader;

    public SandboxCommandTests()
    {
        // The inner assignment runs first, so `reader` holds the id before `SignIn` uses it.
        client = sandbox.SignIn(reader = sandbox.NewReader());
        client.Events.OnDebugError = refusals.Add;
    }

    public void Dispose() => sandbox.Dispose();

    [Theory]
    [InlineData("ticket -3", Currency.Ticket, 7)]
    [InlineData("ticket_ads_double 2", Currency.Ticket, 14)]
    [InlineData("diamond -500", Currency.PaidDiamond, 0)]
    [InlineData("diamond_ads 4", Currency.AdsDiamond, 4)]
    [InlineData("watch_ads 2", Currency.AdsToken, 120)]
    public void A_developer_changes_their_wallet(string line, Currency purse, uint amount)
    {
        // A reader starts with 10 tickets, so "ticket -3" leaves 7. Taking 500 diamonds ends at 0
        // and does not wrap round.
        client.Ask(ApiTranslator.CreateDevCmd(line));
        Assert.Equal(amount, Amount(purse));
    }

    [Fact]
    public void A_bad_line_is_refused_with_a_reason()
    {
        string[] developer =
        [
            "",
            "nope",
            "ticket",
            "ticket 1x",
            "enter_room 1 no such",
            "enter_room 999 ep1",
            "ban_user 77",
            "add_mail -1",
        ];
        string[] master =
        [
            "ticket 1",
            "give_user_no_ads 1 9",
            "give_ticket_story 1 5 77",
            "give_mission_progress 1 nap 1",
        ];
        // Each line must give exactly one refusal, in the order sent, or the count of 12 and the
        // index 4 below no longer fit. Index 4 is the unknown episode of story 1, whose refusal
        // names those that exist.
        client.Ask([.. developer.Select(ApiTranslator.CreateDevCmd), .. master.Select(ApiTranslator.CreateGmCmd)]);
        Assert.Equal(developer.Length + master.Length, refusals.Count);
        Assert.Contains("ep1, ep2, ep3", refusals[4]);
    }

    [Fact]
    public void Another_program_is_obeyed_only_in_the_roles_that_the_staff_list_gives_its_reader()
    {
        var stranger = sandbox.NewReader();
        using var foreign = sandbox.SignIn(stranger, fromAnotherProcess: true);
        List<string> refused = [];
        foreign.Events.OnDebugError = refused.Add;
        PacketWriter[] lines =
        [
            ApiTranslator.CreateGmCmd($"give_diamond_story 7 500 {reader}"),
            ApiTranslator.CreateDevCmd($"ban_user {reader}"),
        ];

        foreign.Ask(lines);
        Assert.Equal(2, refused.Count);
        Assert.Equal(0u, Amount(Currency.StoryDiamond));
        Assert.False(sandbox.Server.With((Bans bans) => bans.Holds(reader)));

        // The server is not restarted, so the new list must count at the next command. The
        // Developer entry is the stranger's id with a 0 added, which a match on the beginning
        // alone would wrongly accept.
        File.WriteAllLines(
            sandbox.Server.With((Staff staff) => staff.ListFile),
            [$"GameMaster {stranger}", $"Developer {stranger}0"]
        );
        foreign.Ask(lines);
        Assert.Equal(500u, Amount(Currency.StoryDiamond));
        Assert.False(sandbox.Server.With((Bans bans) => bans.Holds(reader)));
        Assert.Contains("is no Developer", refused[^1]);
        // Two refusals came before the list was written and one after it, for the ban alone.
        Assert.Equal(3, refused.Count);
    }

    [Fact]
    public void The_sandbox_s_own_process_is_obeyed_in_every_role_whatever_the_list_says()
    {
        File.WriteAllLines(sandbox.Server.With((Staff staff) => staff.ListFile), ["GameMaster 999"]);
        client.Ask(
            ApiTranslator.CreateDevCmd("ticket 5"),
            ApiTranslator.CreateGmCmd($"give_ticket_story 7 2 {reader}")
        );
        Assert.Equal((15u, 2u), (Amount(Currency.Ticket), Amount(Currency.StoryTicket)));
        Assert.Empty(refusals);
    }

    [Fact]
    public void Mission_progress_stops_at_the_goal()
    {
        List<(uint, uint, uint)> updates = [];
        client.Events.OnUpdateMissionProgress = all =>
            updates.AddRange(all.Select(it => ((uint)it.mission_id, (uint)it.update_amount, (uint)it.completed)));
        client.Ask(ApiTranslator.CreateGmCmd($"give_mission_progress {reader} complete_episode 9"));
        // Nine steps are asked for, but mission 1 stops at 1 and mission 11 at 2, both completed.
        Assert.Equal([(1, 1, 1), (11, 2, 1)], updates);
    }

    [Fact]
    public void A_banned_reader_gets_no_way_in()
    {
        var (other, code) = (sandbox.NewReader(), "");
        // Issued before the ban, so that the token itself is good and only the ban can refuse the
        // login.
        var token = sandbox.Server.With((LoginServer login) => login.IssueGameToken(other));
        client.Ask(ApiTranslator.CreateDevCmd($"ban_user {other}"));

        using var banned = sandbox.Connect();
        banned.Events.OnErrorLogin = (refusal, _) => code = refusal;
        banned.Ask(ApiTranslator.CreateLoginToken(1, 0, token, "", "", 0, 0, ""));
        Assert.Equal(Bans.Code, code);
    }

    /// <summary>
    /// Story 7 is the one the commands above name, since story currencies are counted for each
    /// story.
    /// </summary>
    uint Amount(Currency purse) => sandbox.Server.With((Wallets wallets) => wallets.Amount(reader, purse, storyId: 7));
}
