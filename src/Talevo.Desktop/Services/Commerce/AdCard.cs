/*
 * Shows a card that counts down five seconds and then reports one of two outcomes. Show builds the
 * node from Template, wires the buttons and starts Play, which moves the bar and the text on every
 * frame. The finish button, the skip button and the back key all lead to End, which lets only the
 * first of them through.
 */
using Talevo.Core.Shared;
using Talevo.Services;
using Talevo.UI;
using Talevo.UI.Styling;
using Talevo.UI.Styling.Chaining;
using Talevo.UI.Text;

namespace Talevo.Desktop.Services.Commerce;

/// <summary>The full-screen card that stands in for an ad.</summary>
public sealed class AdCard : Component
{
    const string Path = "Desktop/Ad";
    const float Seconds = 5;

    public Slider progress = null!;
    public UIText status = null!;
    public Button skip = null!;
    public Button finish = null!;

    /// <param name="onFinish">Earns the reward; an ad without one leaves by itself.</param>
    /// <param name="onLeave">Hears of every other end.</param>
    public static void Show(Action? onFinish, Action onLeave)
    {
        var node = Templates.Instantiate(Path);
        node.Persistent = true;
        var card = node.Require<AdCard>();
        // Play reads this flag later to tell whether the ad can earn a reward.
        card.finish.Node.Active = onFinish is not null;
        card.finish.Clicked.Add(() => card.End(onFinish));
        card.skip.Clicked.Add(() => card.End(onLeave));
        // The choice is made at the press, not here: the back key skips during the countdown and
        // finishes once the finish button is enabled.
        node.Require<BackKeyCatcher>().Pressed.Add(() => (card.finish.Interactable ? card.finish : card.skip).Press());
        card.StartRoutine(card.Play());
    }

    IEnumerator<Wait> Play()
    {
        for (var end = Time.Real + Seconds; Time.Real < end; )
        {
            // With 2.1 seconds left the bar stands at 0.58 and the text says 3, as seconds are
            // rounded up.
            progress.Value = 1 - (float)(end - Time.Real) / Seconds;
            status.Text = "อีก " + Utility.WithUnit((long)Math.Ceiling(end - Time.Real), "วินาที");
            yield return Wait.NextFrame;
        }

        // Without a reward the card leaves through the skip button's own handler. With one it
        // stays until the reader finishes, since skipping is no longer offered.
        if (!finish.Node.Active)
        {
            skip.Press();
            yield break;
        }
        (progress.Value, status.Text, finish.Interactable, skip.Node.Active) = (1, "ครบเวลาแล้ว", true, false);
    }

    void End(Action? outcome)
    {
        // An inactive node means that the card has already ended. The flag is cleared before the
        // outcome runs, so a second press cannot report another one.
        if (!Node.Active)
            return;
        Node.Active = false;
        Node.Destroy();
        outcome?.Invoke();
    }

    [Template(Path)]
    static Node Template()
    {
        // The view is made first so that the chain below can fill its fields, and it joins the
        // node at the end, where Show finds it.
        var view = new AdCard();
        var skip = Kit.Button("AdSkip", "ข้าม", ButtonLook.Glass, Icons.Skip).Small().As(out view.skip);
        var message = Kit.Column(
            "Message",
            Kit.Art("ads", 360, 360),
            Kit.Display("Title", "โฆษณาจำลอง"),
            Kit.BodyText("Hint", "หน้านี้|แสดง|แทน|โฆษณาจริง\nไม่มี|ค่าใช้จ่าย|ใด ๆ")
        );
        return Kit.Column(
                "Ad",
                Kit.Row("Top", Kit.Spacer(), skip).Tall(Theme.SmallButtonHeight),
                message.Gap(16).Justified(Align.Center).Centered().Colored(Theme.OnColor).Flex(),
                Kit.Caption("Status").Centered().Colored(Theme.OnColor).As(out view.status),
                Kit.ProgressBar("Progress", Theme.Reward).As(out view.progress),
                Kit.Button("AdFinish", "ดูจบแล้ว", ButtonLook.Primary)
                    .Set<Button>(button => button.Interactable = false)
                    .As(out view.finish)
            )
            .Pad(Theme.PageMargin, 64)
            .Gap(32)
            .Shaded(Theme.Violet, Theme.Night)
            .Blocking()
            .OnLayer(SortingLayer.Overlay, OverlaySettings.CommerceOrder)
            .With(new BackKeyCatcher())
            .With(view);
    }
}
