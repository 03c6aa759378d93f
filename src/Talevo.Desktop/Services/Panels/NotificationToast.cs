/*
 * Show fills a toast from a notification and returns its node. A tap on the card and the timer
 * both end in Dismiss, which destroys that node. LocalNotifications watches the node and holds the
 * next reminder back until it is gone, so a toast that stayed alive would block those that follow.
 */
using Talevo.Services;
using Talevo.Services.Notifications;
using Talevo.UI.Styling;
using Talevo.UI.Styling.Chaining;

namespace Talevo.Desktop.Services.Panels;

/// <summary>A notification at the top of the window, which goes when it is tapped or after a few seconds.</summary>
public sealed class NotificationToast : Component
{
    const double Seconds = 6;

    /// <summary>
    /// Template fills both labels in through its out arguments while it builds the card.
    /// </summary>
    public Label title = null!;
    public Label message = null!;

    /// <summary>Shows the notification; the node is destroyed when it has gone.</summary>
    public static Node Show(LocalNotification notification)
    {
        var toast = Templates.Instantiate<NotificationToast>("Desktop/Notification");
        toast.Node.Persistent = true;
        (toast.title.Text, toast.message.Text) = (notification.Title, notification.Message);
        return toast.Node;
    }

    /// <summary>
    /// The countdown starts with the component and not in Show, so it needs no call from whoever
    /// shows the toast.
    /// </summary>
    protected override void OnStart() => StartRoutine(Routine.Delayed(Wait.RealSeconds(Seconds), Dismiss));

    [Template("Desktop/Notification")]
    static Node Template()
    {
        // The component is made before its nodes, because the labels are stored in it and the
        // click is wired to it; it is attached to the outer node at the end.
        var toast = new NotificationToast();
        var card = Kit.Row(
                "Card",
                Kit.IconDisc(Icons.BellFilled, Theme.Primary, 104),
                Kit.Column(
                        "Texts",
                        Kit.BodyText("Title").Bold().Lines(1).As(out toast.title),
                        Kit.Caption("Message").Lines(3).As(out toast.message)
                    )
                    .Flex()
            )
            .Gap(24)
            .Pad(32)
            .Backed(Theme.Surface, Theme.DialogRadius)
            .Raised(Theme.FloatingShadow)
            .Tappable()
            .Animated(Clips.PopIn);
        card.Require<Button>().Clicked.Wire(toast.Dismiss);
        // The outer column only keeps the card 32 away from the edges; the card alone is tappable.
        return Kit.Column("Notification", card)
            .Pad(32)
            .With(OverlaySettings.Panel(OverlaySettings.ToastOrder))
            .With(toast);
    }

    /// <summary>
    /// This destroys the whole notification and not just the card, since the component sits on the
    /// outer node.
    /// </summary>
    void Dismiss() => Node.Destroy();
}
