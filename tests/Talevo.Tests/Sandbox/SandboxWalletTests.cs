/*
 * Checks the rules of the sandbox's wallets: which purses a price is taken from, how tickets grow
 * back, the capacity for free diamonds, rollback, and what outlives a restart. Events of a
 * signed-in client fill the tuples diamonds, tickets and capacity, so the tests compare what the
 * client was told with what Wallets returns. Do acts on the wallets inside the server, and Pass
 * moves the clock. Both end with an Ask, after which the tuples are current.
 */
using Talevo.Protocol;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Topics;
using static Talevo.Sandbox.Economy.Currency;

namespace Talevo.Tests.Sandbox;

public sealed class SandboxWalletTests : IDisposable
{
    readonly TestSandbox sandbox = new();
    readonly GameClient client;
    readonly uint reader;

    (uint Story, uint Free, uint Ads, uint Paid) diamonds;
    (uint Amount, ulong Seconds) tickets;
    (uint Limit, uint Extensions, ulong Seconds) capacity;

    public SandboxWalletTests()
    {
        // The handlers have to be set before the closing Ask, whose answers give the tuples their
        // first values: 50 free and 100 paid diamonds, and 10 tickets.
        reader = sandbox.NewReader();
        client = sandbox.SignIn(reader);
        client.Events.OnUpdateStoryCurrencies = (_, story) => diamonds.Story = (uint)story.diamond;
        client.Events.OnUpdateDiamondV3 = (_, ads, paid) => (diamonds.Ads, diamonds.Paid) = (ads, paid);
        client.Events.OnUpdateDiamondFree = (amount, limit, extensions, _, seconds) =>
            (diamonds.Free, capacity) = (amount, (limit, extensions, seconds));
        client.Events.OnUpdateTicket = amount => tickets.Amount = amount;
        client.Events.OnUpdateTicketRegenTime = seconds => tickets.Seconds = seconds;
        client.Ask();
    }

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void Diamonds_are_spent_from_the_least_precious_purse_and_wholly_or_not_at_all()
    {
        Assert.Equal((0u, 50u, 0u, 100u), diamonds);
        Do(w => w.Credit(reader, StoryDiamond, 5, storyId: 7));
        Do(w => w.Credit(reader, AdsDiamond, 10));

        // 50 + 10 + 100 make 160, so 161 fails by one. The 5 diamonds of story 7 do not count, as
        // the price names no story.
        Assert.False(Do(w => w.TrySpend(reader, Price.Diamonds(161))));
        // With story 7 named, 106 is still one more than the 100 paid and 5 story diamonds
        // together.
        Assert.False(Do(w => w.TrySpend(reader, Price.PaidDiamonds(106, 7))));
        Assert.Equal((5u, 50u, 10u, 100u), diamonds);

        // 5 + 50 + 3 = 58: the story and free purses are emptied, three come from the ads purse
        // and the paid one is untouched.
        Assert.True(Do(w => w.TrySpend(reader, Price.Diamonds(58, 7))));
        Assert.Equal((0u, 0u, 7u, 100u), diamonds);

        // 107 diamonds are left, so it is the lock that makes a price of 1 fail.
        sandbox.Server.With<Wallets>(w => w.SetLocked(reader, true));
        Assert.False(Do(w => w.TrySpend(reader, Price.Diamonds(1))));
    }

    [Fact]
    public void Tickets_grow_back_to_their_maximum_from_the_moment_they_fall_below_it()
    {
        // Ten tickets are above the maximum of 5, so the 50 minutes count for nothing. Spending 8
        // starts a full wait of 1800 seconds.
        Assert.Equal((10u, 0ul), tickets);
        Pass(TimeSpan.FromMinutes(50));
        Do(w => w.TrySpend(reader, Price.Tickets(8)));
        Assert.Equal((2u, 1800ul), tickets);

        // One ticket comes after 30 minutes, and the other 10 are taken off the next wait: 1800 -
        // 600 = 1200.
        Pass(TimeSpan.FromMinutes(40));
        Assert.Equal((3u, 1200ul), tickets);
        // Spending while already below the maximum does not restart the wait.
        Do(w => w.TrySpend(reader, Price.Tickets(1)));
        Assert.Equal((2u, 1200ul), tickets);

        // A day holds 48 waits, but growth stops at 5.
        Pass(TimeSpan.FromDays(1));
        Assert.Equal((5u, 0ul), tickets);
    }

    [Fact]
    public void Free_diamonds_stop_at_a_capacity_that_can_be_extended_twice_for_three_days()
    {
        // With 50 held of 300, only 250 of the 1000 fit; Credit returns what was really added.
        Assert.Equal(250, Do(w => w.Credit(reader, FreeDiamond, 1000)));
        // The third view adds nothing: 300 + 2 × 50 = 400.
        for (var i = 0; i < 3; i++)
            sandbox.Server.Raise(new AdWatched(reader, "extend_diamond_free_cap"));
        // Even the largest amount is cut to the room left, 400 - 300, and does not overflow.
        Assert.Equal(100, Do(w => w.Credit(reader, FreeDiamond, long.MaxValue)));
        Assert.Equal((400u, 2u, 3 * 86_400ul), capacity);

        // At exactly three days the capacity is back at 300. The 400 diamonds held are kept but
        // nothing can be added, and taking 999 takes only those 400.
        Pass(TimeSpan.FromDays(3));
        Assert.Equal(0, Do(w => w.Credit(reader, FreeDiamond, 1)));
        Assert.Equal((400u, (300u, 0u, 0ul)), (diamonds.Free, capacity));
        Assert.Equal(-400, Do(w => w.Credit(reader, FreeDiamond, -999)));
    }

    [Fact]
    public void A_transaction_that_fails_stores_and_sends_nothing()
    {
        // The credit comes before the throw, so the exception has to undo it, and With passes the
        // exception on.
        Assert.Throws<InvalidOperationException>(() =>
            sandbox.Server.With<Wallets>(w =>
            {
                w.Credit(reader, Ticket, 5);
                throw new InvalidOperationException();
            })
        );

        // Do ends with an Ask, so an update sent by mistake would have reached the tuple before
        // the next line reads it.
        Assert.Equal(10u, Do(w => w.Amount(reader, Ticket)));
        Assert.Equal(10u, tickets.Amount);
    }

    [Fact]
    public void A_wallet_outlives_a_restart_but_not_its_reader()
    {
        // 50 free, 100 paid and these 7 make the 157 expected after the restart.
        Do(w => w.Credit(reader, PaidDiamond, 7));
        sandbox.Restart();
        Assert.Equal(157u, sandbox.Server.With((Wallets w) => w.Diamonds(reader)));

        sandbox.Server.With<Readers>(readers => readers.Delete(reader));
        Assert.Equal(0u, sandbox.Server.With((Wallets w) => w.Diamonds(reader)));
        // The id of a deleted reader is not given to the next new one.
        Assert.NotEqual(reader, sandbox.NewReader());
    }

    T Do<T>(Func<Wallets, T> act)
    {
        var result = sandbox.Server.With(act);
        client.Ask();
        return result;
    }

    void Pass(TimeSpan time)
    {
        sandbox.Clock.Advance(time);
        client.Ask(ApiTranslator.CreateUpdateRegenTicket());
    }
}
