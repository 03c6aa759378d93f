using Talevo.Protocol.Server;

namespace Talevo.Tests.Core;

public sealed class CountdownJourneys
{
    [Fact]
    public Task A_ticket_countdown_that_runs_out_asks_the_server_once_for_the_ticket() =>
        Journey.Run(reader =>
        {
            var wallet = reader.SignInAsGuest(tickets: 1).Game.GetGameState().GetWallet();
            reader.ComeBackAfter(TimeSpan.FromMinutes(29)).Pass(1);
            Assert.Empty(reader.Sandbox.Received<UpdateRegenTicket>());

            reader.ComeBackAfter(TimeSpan.FromMinutes(1)).Until(() => wallet.GetTicket() == 2).Pass(2);
            Assert.Single(reader.Sandbox.Received<UpdateRegenTicket>());
        });
}
