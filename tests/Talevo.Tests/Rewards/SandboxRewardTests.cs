/*
 * Tests the sandbox's check-in, missions, referral codes and mailbox through a signed-in client. A
 * test sends requests with client.Ask, then reads the outcome from an event handler or from a
 * server service through Server.With. Some tests first set balances, raise events or move the
 * clock on the server. xUnit builds the class anew for each test, so no reader, balance or clock
 * is shared.
 */
using Talevo.Protocol;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Rewards;
using Talevo.Sandbox.Topics;

namespace Talevo.Tests.Rewards;

public sealed class SandboxRewardTests : IDisposable
{
    readonly TestSandbox sandbox = new();
    readonly GameClient client;
    readonly uint reader;

    MailClientDataV2[] mail = [];

    public SandboxRewardTests()
    {
        reader = sandbox.NewReader();
        client = sandbox.SignIn(reader);
        client.Events.OnMailboxDataV2 = box => mail = box;
        // An Ask without requests lets messages that already wait reach the handlers, so it comes
        // after the handler is set.
        client.Ask();
    }

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void Repeated_requests_pay_once()
    {
        sandbox.Server.Raise(new EpisodeFinished(reader, Samples.Chat, "ep1", EndsStory: false));
        for (var i = 0; i < 3; i++)
            client.Ask(
                ApiTranslator.CreateCheckinV2(0),
                ApiTranslator.CreateCheckinV2(1),
                ApiTranslator.CreateReceiveDoubleCheckinReward(0),
                ApiTranslator.CreateReceiveMissionReward(1),
                ApiTranslator.CreateReceiveMissionReward(11),
                ApiTranslator.CreateGetReferralItem(1),
                ApiTranslator.CreateMailClaimAll()
            );
        // Each term is one reward counted once, 90 diamonds and 13 tickets in all; a request paid
        // again in a later round would raise the sums.
        Assert.Equal((50u + 20 + 5 + 5 + 10, 10u + 2 + 1), (Holds(Currency.FreeDiamond), Holds(Currency.Ticket)));
    }

    [Fact]
    public void Diamonds_without_room_wait_in_the_mailbox()
    {
        sandbox.Server.With<Wallets>(it => it.Set(reader, Currency.FreeDiamond, 295));
        sandbox.Server.With<Mailboxes>(it => it.Give(reader, "ล้น", Gift.Diamonds(10)));
        client.Ask(ApiTranslator.CreateMailClaimAll());
        // The 10 diamonds would bring 295 to 305. The gift is not paid in part: the balance stays
        // at 295 and the mail stays unclaimed.
        Assert.Equal(("ล้น", 0u, 295u), (mail[0].title, mail[0].state.is_claimed, Holds(Currency.FreeDiamond)));
    }

    [Fact]
    public void Unclaimed_days_stay_open_until_the_eighth_starts_a_new_calendar()
    {
        var calendars = new List<ulong[]>();
        client.Events.OnDailyLoginData = (_, _, _, _, _, open) => calendars.Add(open);
        client.Ask(ApiTranslator.CreateCheckin());
        // The check-in takes index 0. Each later visit, two days on, opens one more index although
        // a date was skipped, so the sixth lists 1 to 6 and the seventh starts again at 0.
        for (var visit = 0; visit < 7; visit++)
        {
            sandbox.Clock.Advance(TimeSpan.FromDays(2));
            client.Ask(ApiTranslator.CreateRequestDailyLoginData());
        }
        Assert.Equal(
            [
                [1, 2, 3, 4, 5, 6],
                [0],
            ],
            calendars[^2..]
        );
    }

    [Fact]
    public void Categories_end_with_their_day_week_or_month()
    {
        (string, double)[] hours = [];
        client.Events.OnMissionDataV3 = all => hours = [.. all.Select(it => (it.name, it.remain_time / 3600.0))];
        // To noon on Sunday, the 30th of March.
        sandbox.Clock.Advance(TimeSpan.FromDays(27));
        client.Ask(ApiTranslator.CreateUpdateMissionTimeProgress());
        // From Sunday noon, the day and the week both end at midnight, 12 hours on; the month has
        // the 31st still to run, which makes 36.
        Assert.Equal([("newbie", 0), ("daily", 12), ("weekly", 12), ("monthly", 36), ("ads_special", 12)], hours);
    }

    [Fact]
    public void A_code_counts_once_and_never_for_its_owner()
    {
        var (friend, invited) = (sandbox.NewReader(), 0u);
        client.Events.OnUpdateInvitePerson = count => invited = count;
        client.Ask(ApiTranslator.CreateCreateReferralCode("MINE"), ApiTranslator.CreateVerifyReferralCode("MINE"));
        // Redeem runs on the server without a request from this client, so the empty Ask below is
        // what brings the new count to the handler.
        sandbox.Server.With<Referrals>(it => Array.ForEach(["WRONG", "mine", "MINE"], code => it.Redeem(friend, code)));
        client.Ask();
        Assert.Equal((1u, 10u), (invited, Holds(Currency.Ticket)));
    }

    uint Holds(Currency currency) => sandbox.Server.With((Wallets it) => it.Amount(reader, currency));
}
