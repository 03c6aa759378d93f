/*
 * Show builds the dialog from the template, puts the address into it and wires the copy button and
 * the back key. DesktopServices comes here with an address that neither a browser nor the app's
 * own web view takes. The dialog stays open after copying, with the button's text as the
 * confirmation.
 */
using Talevo.Services;
using Talevo.UI;
using Talevo.UI.Controls;
using Talevo.UI.Dialogs;
using Talevo.UI.Styling;
using Talevo.UI.Styling.Chaining;

namespace Talevo.Desktop.Services.Panels;

/// <summary>Tells the reader that no program here opens an address, and offers it to copy.</summary>
public sealed class CopyNotice : UIDialogBase
{
    const string Path = "Desktop/CopyNotice";

    /// <summary>
    /// Template fills these three in through its out arguments, so they are set before Show uses
    /// them.
    /// </summary>
    public Label address = null!;
    public ButtonManager copy = null!;
    public Label copyText = null!;

    public static void Show(string text)
    {
        var node = Templates.Instantiate(Path);
        node.Persistent = true;
        var notice = node.Require<CopyNotice>();
        notice.address.Text = text;
        notice.copy.AddListener(() =>
        {
            // The text handed to Show is what gets copied, whatever the label makes of it.
            World.Current.Host.Clipboard = text;
            notice.copyText.Text = "คัดลอกแล้ว";
        });
        node.Require<BackKeyCatcher>().Pressed.Add(notice.Dismiss);
    }

    /// <summary>
    /// The order is one above the web view's, so that the notice can appear over a page whose
    /// browser button found no browser.
    /// </summary>
    [Template(Path)]
    static Node Template()
    {
        var view = new CopyNotice();
        return Kit.Dialog(
                view,
                Kit.BodyText(
                        "Message",
                        "เครื่องนี้|ไม่มี|เบราว์เซอร์|ที่|เปิด|ที่อยู่|นี้|ได้ คัดลอก|ไป|เปิด|ใน|เครื่อง|อื่น|ได้"
                    )
                    .Centered(),
                Kit.Caption("Address").Verbatim().Centered().Colored(Theme.PrimaryDark).As(out view.address),
                Kit.ButtonRow(
                    Kit.CancelButton("ปิด"),
                    Kit.PrimaryButton("Copy", "คัดลอกที่อยู่", out view.copy).Part("Text", out view.copyText)
                )
            )
            .Titled("เปิดลิงก์ไม่ได้")
            .Closable()
            .OnLayer(SortingLayer.Overlay, OverlaySettings.WebViewOrder + 1)
            .With(new BackKeyCatcher());
    }
}
