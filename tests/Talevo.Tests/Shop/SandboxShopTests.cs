/*
 * Checks the sandbox's store against the shop tables that the app reads, and the daily limits on
 * ad rewards and token trades, by raising events or sending requests and then reading the reader's
 * wallet.
 */
using Talevo.Protocol;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Shop;
using Talevo.Sandbox.Topics;

namespace Talevo.Tests.Shop;

public sealed class SandboxShopTests
{
    [Fact]
    public Task The_store_gives_what_the_apps_tables_promise() =>
        Journey.Run(reader =>
        {
            var tables = reader.SignInAsGuest().Game.GetDatabase();
            var packs = tables.GetShopData().Values.SelectMany(row => row).Select(it => (it.ProductId, it.Quantity));
            var promoted = new[] { "newbie", "newbie_ticket", "noads" }
                .SelectMany(name => tables.GetPromotionShop(name)!)
                .Select(it => (it.productId, it.rewards.android.amount));
            // The comparison is ordered, so `Product.All` has to list the packs first and then the
            // three promotions in the order they are named above.
            Assert.Equal(packs.Concat(promoted), Product.All.Select(it => (it.Id, (int)it.Amount)));
        });

    [Fact]
    public void The_bonus_and_the_trades_are_limited_until_midnight()
    {
        using var sandbox = new TestSandbox();
        var reader = sandbox.NewReader();
        using var client = sandbox.SignIn(reader);

        for (var view = 0; view < 21; view++)
            sandbox.Server.Raise(new AdWatched(reader, "shop"));
        Assert.Equal(60u + 20 * 30 + 10, Held(Currency.AdsToken));

        client.Ask([.. Enumerable.Range(0, 6).Select(_ => ApiTranslator.CreateTradeProduct(3))]);
        // Six trades leave 50 and one more after the clock has moved brings 60, so a trade gives
        // 10 and the sixth gave nothing.
        Assert.Equal(50u, Held(Currency.AdsDiamond));

        sandbox.Clock.Advance(TimeSpan.FromHours(12));
        client.Ask(ApiTranslator.CreateTradeProduct(3));
        Assert.Equal(60u, Held(Currency.AdsDiamond));

        uint Held(Currency currency) => sandbox.Server.With((Wallets it) => it.Amount(reader, currency));
    }
}
