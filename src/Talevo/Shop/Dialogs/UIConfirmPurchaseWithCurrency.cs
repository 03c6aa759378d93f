/*
 * Asks a purchase question through the inherited confirm dialog and adds a picture of the currency
 * to its confirm button. Build fills the fields inherited from UIConfirm as well as the currency
 * pages, and Setup relies on both.
 */
namespace Talevo.Shop.Dialogs;

/// <summary>A question whose confirm button shows the currency that it spends.</summary>
public sealed class UIConfirmPurchaseWithCurrency : UIConfirm
{
    /// <summary>One page for each currency.</summary>
    public PageSelecter currencySelecter = null!;

    public void Setup(SetupParam setupParam, GameType.CurrencyType currency)
    {
        Setup(setupParam);
        // The enum's number is used as the page index, so the pages of Kit.CurrencyIcons must keep
        // the order of GameType.CurrencyType.
        currencySelecter.SetSelectPage((int)currency);
    }

    [Template(ResourceLoader.UIFolder + "ConfirmPurchaseWithCurrencyDialog")]
    static Node Build()
    {
        var view = new UIConfirmPurchaseWithCurrency();
        return Kit.Dialog(
                out var frame,
                Kit.BodyText("Message", out view.content).Centered(),
                Kit.ButtonColumn(
                    Kit.Button(Kit.MainButton, "ตกลง", ButtonLook.Reward)
                        .Add(CostButton.OnDisc(Kit.CurrencyIcons("Currency").As(out view.currencySelecter)))
                        .Part("Text", out view.confirmBtnText)
                        .As(out view.confirm),
                    Kit.CancelButton()
                )
            )
            .Titled("แจ้งเตือน")
            .Set(_ => view.title = frame.title)
            .With(view);
    }
}
