/*
 * Asks whether to buy a product and answers through one of two callbacks. Show builds the sheet
 * from Template, fills in the description and the price, and wires the buy button to onBuy and the
 * sheet's close event to onCancel. The back key dismisses the sheet.
 */
using Talevo.Services;
using Talevo.Shop.Purchases;
using Talevo.UI;
using Talevo.UI.Dialogs;
using Talevo.UI.Overlays;
using Talevo.UI.Styling;
using Talevo.UI.Styling.Chaining;
using Talevo.UI.Text;

namespace Talevo.Desktop.Services.Commerce;

/// <summary>The stand-in store's question whether to buy.</summary>
public sealed class PurchaseSheet : UIDialogBase
{
    /// <summary>
    /// Show and the Template attribute share this path, which is how the instantiated node comes to
    /// be the one built below.
    /// </summary>
    const string Path = "Desktop/Purchase";

    public UIText description = null!;
    public UIText price = null!;
    public Button buy = null!;

    public static void Show(ProductData product, Action onBuy, Action onCancel)
    {
        // A phone's store covers the app while it asks, and the app's wait with it; here the wait would stay on top.
        UILoading.Close();
        var node = Templates.Instantiate(Path);
        node.Persistent = true;
        var sheet = node.Require<PurchaseSheet>();
        (sheet.description.Text, sheet.price.Text) = (product.Description ?? "", product.Price ?? "");
        sheet.buy.Clicked.Add(() => sheet.CloseAfter(onBuy));
        sheet.AddCloseEvent(onCancel);
        node.Require<BackKeyCatcher>().Pressed.Add(sheet.Dismiss);
    }

    [Template(Path)]
    static Node Template()
    {
        // The view has to exist before the chain, which stores the texts and the buy button in its
        // fields. Kit.Sheet takes the view itself, and Show gets it back with Require.
        var view = new PurchaseSheet();
        return Kit.Sheet(
                view,
                Kit.Row(
                        "Product",
                        Kit.IconDisc(Icons.ShopFilled, Theme.Primary, 120),
                        Kit.BodyText("Description").Bold().Flex().As(out view.description),
                        Kit.Heading("Price").Colored(Theme.Primary).As(out view.price)
                    )
                    .Gap(24),
                Kit.Note("Note", Icons.Shield, "นี่คือ|การซื้อ|จำลอง ไม่มี|การเรียกเก็บเงิน|จริง", Theme.Success),
                Kit.ButtonRow(Kit.CancelButton(), Kit.PrimaryButton("StoreBuy", "ยืนยันการซื้อ").As(out view.buy))
            )
            .Titled("ร้านค้าจำลอง")
            .OnLayer(SortingLayer.Overlay, OverlaySettings.CommerceOrder)
            .With(new BackKeyCatcher());
    }
}
