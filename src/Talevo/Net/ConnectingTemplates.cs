/*
 * Builds the dialog that Connecting loads by the same template name: a centred card with a spinner
 * and a status text, in a popup with the UIDialogBase that Connecting.OnShown requires.
 */
namespace Talevo.Net;

/// <summary>The look of the connecting dialog.</summary>
static class ConnectingTemplates
{
    [Template(ResourceLoader.UIFolder + Connecting.Template)]
    static Node Dialog() =>
        Kit.Popup(
            new UIDialogBase(),
            Kit.Row(
                    "Middle",
                    Kit.Row("Card", Kit.Spinner(size: 72), Kit.BodyText("Status", "กำลังเชื่อมต่อ…"))
                        .Gap(32)
                        .Pad(64, 48)
                        .Backed(Theme.Surface, Theme.DialogRadius)
                )
                .Justified(Align.Center)
        );
}
