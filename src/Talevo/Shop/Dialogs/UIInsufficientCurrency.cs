/*
 * Tells the reader that a currency is short and offers two ways on, buying a pack at once or going
 * to the shop. Template builds the node tree and writes its parts into the view's fields; Setup
 * then fills those parts from a Param, so it needs a view that Template has built.
 */
namespace Talevo.Shop.Dialogs;

/// <summary>Says that a currency is short, with a pack to buy at once and the way to the shop.</summary>
public sealed class UIInsufficientCurrency : CloseUIEvent
{
    public UIRichText content = null!;
    public UIText price = null!;
    public ButtonManager openShop = null!;
    public PageSelecter purchaseSelecter = null!;
    public ButtonManager purchase = null!;
    public ButtonManager closeShop = null!;

    public void Setup(Param param)
    {
        content.SetMessage(param.Content);
        price.Text = param.Price;
        // Listeners are replaced, not added up, so a second Setup on the same dialog leaves just
        // the newest outcomes attached.
        openShop.AddAndReplaceListener(() => CloseAfter(param.OnOpenShop));
        purchase.AddAndReplaceListener(() => CloseAfter(param.OnPurchase));
        // Without an OnPurchase the pack button stays in view but cannot be pressed.
        purchase.Interatable(param.OnPurchase is not null);
        // The selecter holds a single page, the buy button, so 0 is its only index.
        purchaseSelecter.SetSelectPage(0);
        closeShop.AddAndReplaceListener(param.OnCancelShop);
        AddCleanupEvent(param.Cleanup);
    }

    [Template(ResourceLoader.UIFolder + "InsufficientCurrencyDialog")]
    static Node Template()
    {
        var view = new UIInsufficientCurrency();
        var buy = Kit.Button("Purchase", "ซื้อ", ButtonLook.Reward).Part("Text", out view.price).As(out view.purchase);
        return Kit.Dialog(
                out _,
                Kit.BodyText("Message", out view.content).Centered().TextSize(Theme.HeadingSize),
                Kit.ButtonColumn(
                    Kit.Pages("PurchaseSelecter", buy).Showing(0).As(out view.purchaseSelecter),
                    Kit.SecondaryButton("OpenShop", "ไปที่ร้านค้า", Icons.Shop).As(out view.openShop)
                )
            )
            .Illustrated(Kit.Art("reward-both", 320, 320))
            .Closable()
            .Part("Dialog/Container/Close", out view.closeShop)
            .With(view);
    }

    /// <summary>The texts and outcomes; without <paramref name="OnPurchase"/> there is nothing to buy.</summary>
    public readonly record struct Param(
        string Content,
        string Price,
        Action? OnOpenShop = null,
        Action? OnPurchase = null,
        Action? OnCancelShop = null,
        Action? Cleanup = null
    );
}
