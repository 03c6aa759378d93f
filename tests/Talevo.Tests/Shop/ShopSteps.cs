using Talevo.UI.Overlays;

namespace Talevo.Tests.Shop;

/// <summary>What the shop's journeys have in common.</summary>
static class ShopSteps
{
    extension(Reader reader)
    {
        public Wallet Wallet => reader.Game.GetGameState().GetWallet();

        public Reader OpenShop() => reader.Tap("ร้านค้า").Sees("ร้านค้าตั๋ว").Pass(1);

        /// <summary>The card in a section of the shop that gives this much.</summary>
        public UIProduct Card(string section, string quantity) =>
            reader.Find<UIProduct>(it => it.quantity.Text == quantity && it.Node.Path.Contains($"/{section}/"));

        public Reader IsNotKeptWaiting() =>
            reader.Until(() => !UILoading.IsShown, within: 3).DoesNotSee("กรุณารอสักครู่");
    }
}
