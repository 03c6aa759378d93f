/*
 * Runs the app against the sandbox server and moves the clock to see when a countdown asks for its
 * refill. The ticket test checks the moment of the request and that it is not repeated; the ads
 * token test follows the text on screen from a full count, through one spent token, to the renewed
 * count. Both count the requests that the sandbox received.
 */
using Talevo.Protocol.Server;

namespace Talevo.Tests.Core;

public sealed class CountdownJourneys
{
    [Fact]
    public Task A_ticket_countdown_that_runs_out_asks_the_server_once_for_the_ticket() =>
        Journey.Run(reader =>
        {
            var wallet = reader.SignInAsGuest(tickets: 1).Game.GetGameState().GetWallet();
            // The refill is due after 30 minutes, so 29 minutes and a second must send nothing.
            reader.ComeBackAfter(TimeSpan.FromMinutes(29)).Pass(1);
            Assert.Empty(reader.Sandbox.Received<UpdateRegenTicket>());

            // The two extra seconds give a repeated request time to arrive before the count is
            // checked.
            reader.ComeBackAfter(TimeSpan.FromMinutes(1)).Until(() => wallet.GetTicket() == 2).Pass(2);
            Assert.Single(reader.Sandbox.Received<UpdateRegenTicket>());
        });

    [Fact]
    public Task A_spent_ads_token_counts_down_by_the_second_and_then_shows_the_server_s_new_count() =>
        Journey.Run(reader =>
        {
            const string ends = "[{ type: sys, sys: จบ }, { type: end_room }]";
            reader
                .SignInAsGuest(tickets: 0)
                .WithScript(Samples.Chat, 1, ends)
                .WithScript(Samples.Chat, 2, ends)
                .OpenEpisode(Samples.Chat, 1)
                .Tap("Bar/Finish");
            reader
                .Sees("3/3")
                .DoesNotSee("รับโฆษณาได้อีก", within: 0)
                .Tap("อ่านฟรี")
                .WatchAd()
                .Sees("2. ผู้จัดการหายไป");

            // The text is matched up to 19:5, which allows for the few seconds that pass between
            // spending the token and looking.
            reader.Tap("Bar/Finish").Sees("2/3", "รับโฆษณาได้อีก 19:5").Screenshot("chat/ads-countdown");
            var shown = Countdown();
            // Seconds are rounded halves to even, so one second on from a half the text may stay as it was.
            reader.Pass(1.5);
            Assert.NotEqual(shown, Countdown());
            Assert.Empty(reader.Sandbox.Received<UpdateRegenAdsReadToken>());

            // The app's own countdown and the dialog's both ask; the answer is the same count.
            reader.ComeBackAfter(TimeSpan.FromMinutes(20)).Sees("3/3").DoesNotSee("รับโฆษณาได้อีก");
            Assert.InRange(reader.Sandbox.Received<UpdateRegenAdsReadToken>().Count(), 1, 2);

            // Single fails if the countdown is missing or shown twice, so the comparison above
            // cannot pass on an absent text.
            string Countdown() =>
                reader.Texts.Single(text => text.StartsWith("รับโฆษณาได้อีก", StringComparison.Ordinal));
        });
}
