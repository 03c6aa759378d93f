/*
 * Builds and wires a dialog with a cover picture, a confirm button and a decline button. Build
 * makes the nodes and fills the component's fields through out parameters, so Setup has to come
 * after it. Setup then gives each way out its own outcome: the confirm button closes with
 * onConfirm, the close event carries onClose, and a tap on the background closes with no callback
 * passed.
 */
namespace Talevo.Account.Consent;

/// <summary>Suggests allowing notifications for a story that the reader has just marked.</summary>
public sealed class UINotificationSuggestDialog : UIDialogBase
{
    public UIAssetLoading storyImage = null!;
    public ButtonManager confirmButton = null!;
    public Button background = null!;

    /// <param name="onClose">Runs when the reader declines; a tap beside the dialog only puts the question off.</param>
    public void Setup(Action? onConfirm, Action<Action<Sprite?>>? loadImage, Action? onClose)
    {
        storyImage.LoadImage(loadImage, adjustImageRatio: false);
        confirmButton.AddAndReplaceListener(() => CloseAfter(onConfirm));
        AddCloseEvent(onClose);
        background.Clicked.Set(() => DoClose());
    }

    [Template(ResourceLoader.UIFolder + "NotificationSugDialog")]
    static Node Build()
    {
        var it = new UINotificationSuggestDialog();
        // The bell is made first because the cover below takes it as a child, pinned to its top
        // right corner.
        var bell = Kit.Layers("Bell", Kit.Icon(Icons.BellFilled).Colored(Theme.OnColor))
            .Sized(112)
            .Backed(Theme.Reward, Theme.Pill)
            .Outlined(Theme.Surface, 6);
        // The component itself is the dialog here, so the close methods that Setup calls are its
        // own inherited ones. The background belongs to the dialog that the kit makes, and is
        // fetched from it by name.
        return Kit.Dialog(
                it,
                Kit.BodyText("Notice", "เปิดการแจ้งเตือนไว้ แล้วเราจะบอกคุณ\nทันทีที่เรื่องนี้มีตอนใหม่")
                    .Centered()
                    .Colored(Theme.SecondaryText),
                Kit.ButtonColumn(
                    Kit.PrimaryButton(Kit.MainButton, "เปิดการแจ้งเตือน", out it.confirmButton),
                    Kit.CancelButton("ไม่เป็นไร")
                )
            )
            .Titled("ไม่พลาดตอนใหม่")
            .Illustrated(
                Kit.Column(
                        "Cover",
                        Kit.Picture("StoryImage")
                            .Sized(300, 420)
                            .As(out it.storyImage)
                            .Add(bell.Pinned(Anchor.TopRight, -40, -24))
                    )
                    .Pad(0, 16, 0, 24)
            )
            .Part("Background", out it.background);
    }
}
