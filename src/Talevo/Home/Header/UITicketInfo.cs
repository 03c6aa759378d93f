/*
 * Lays out the ticket pop-up and offers setters for what changes while it is open. Build makes the
 * nodes and fills the fields, so it has to run before the other methods. Setup then writes the
 * fixed texts and button actions, but neither the counts nor the timer. The scene sets the counts
 * at opening and subscribes their setters to the game state, while the timer label is handed to a
 * countdown that writes into it.
 */
using System.Globalization;

namespace Talevo.Home.Header;

/// <summary>The pop-up behind the header's ticket count: how many there are, when the next comes, and where to get more.</summary>
public sealed class UITicketInfo : CloseUIEvent
{
    /// <summary>
    /// Serves both the scene's load call and the Template attribute of Build, so the two stay in
    /// agreement. It has to be a constant to be allowed in an attribute.
    /// </summary>
    public const string TemplateName = "TicketInfoDialog";

    public UIText title = null!;
    public UIText currentTicketTitle = null!;
    public UIText currentTicketCount = null!;
    public UIText currenctTicketUnit = null!;
    public UIText noteTitle = null!;
    public UIText maxTicketCount = null!;
    public UIText noteTicketUnit = null!;
    public UIText timer = null!;
    public UIText buttonText = null!;
    public ButtonManager gotoShop = null!;
    public ButtonManager cancelBtn = null!;
    public Node regenNotice = null!;

    public void Setup(Param param)
    {
        title.Text = param.Title;
        currentTicketTitle.Text = param.CurrentTicketTitle;
        // The same unit stands behind the current count and behind the maximum.
        currenctTicketUnit.Text = noteTicketUnit.Text = param.TicketUnit;
        noteTitle.Text = param.NoteTitle;
        buttonText.Text = param.Button;
        // The action goes through CloseAfter rather than straight to the button, because
        // confirming leaves the pop-up for another page.
        gotoShop.AddListener(() => CloseAfter(param.OnConfirm));
        cancelBtn.AddAndReplaceListener(param.OnCancel);
        regenNotice.Active = param.ShowRegenNotice;
    }

    /// <summary>
    /// Subscribed directly as a handler for currency updates, so its single long parameter has to
    /// fit that event.
    /// </summary>
    public void SetCurrenctTicketCount(long count) =>
        currentTicketCount.Text = count.ToString(CultureInfo.InvariantCulture);

    public void SetMaxTicketCount(long count) => maxTicketCount.Text = count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes to the same label that GetTimerText gives to the countdown; the scene uses it for the
    /// text that remains once the time has run out.
    /// </summary>
    public void SetTimerText(string text) => timer.Text = text;

    public UIText GetTimerText() => timer;

    [Template(ResourceLoader.UIFolder + TemplateName)]
    static Node Build()
    {
        var view = new UITicketInfo();
        // The fields are assigned while the tree is being put together. The timer line carries
        // CollapseWhenEmpty because its text can be empty, as when no ticket is regenerating.
        var stock = Kit.Column(
                "Stock",
                Kit.Row(
                        "Current",
                        Kit.Display("Count").Colored(Theme.Primary).As(out view.currentTicketCount),
                        Kit.BodyText("Unit").As(out view.currenctTicketUnit)
                    )
                    .Gap(16)
                    .Justified(Align.Center),
                Kit.Row(
                        "Max",
                        Kit.Caption("Title", "เติมให้อัตโนมัติสูงสุด"),
                        Kit.Caption("Count").Bold().As(out view.maxTicketCount),
                        Kit.Caption("Unit").As(out view.noteTicketUnit)
                    )
                    .Gap(12)
                    .Justified(Align.Center),
                Kit.Caption("Timer")
                    .Bold()
                    .Centered()
                    .Colored(Theme.Reward)
                    .With(new CollapseWhenEmpty())
                    .As(out view.timer)
            )
            .Gap(4)
            .Pad(24)
            .Backed(Theme.Ground, Theme.CardRadius);
        // Title and button text are made inside the kit's own nodes, so they are fetched by path
        // instead of being assigned directly. Those paths must match the names the kit gives its
        // nodes.
        return Kit.Dialog(
                out _,
                Kit.BodyText("Use").Centered().As(out view.currentTicketTitle),
                stock,
                Kit.Note(
                        "RegenNotice",
                        Icons.Info,
                        "ตั๋ว|ยัง|ไม่|เติม|อัตโนมัติ ทำ|ภารกิจ|เพื่อ|รับ|เพิ่ม|ได้",
                        Theme.Reward
                    )
                    .As(out view.regenNotice),
                Kit.Caption("Note").Centered().As(out view.noteTitle),
                Kit.ButtonRow(
                    Kit.CancelButton("ปิด").As(out view.cancelBtn),
                    Kit.PrimaryButton(Kit.MainButton, "", out view.gotoShop).Part("Text", out view.buttonText)
                )
            )
            .Illustrated(Kit.Art("ticket", 200, 200))
            .Part("Dialog/Container/Title", out view.title)
            .With(view);
    }

    /// <summary>The pop-up's texts and what its buttons do.</summary>
    public sealed record Param(
        string Title,
        string CurrentTicketTitle,
        string TicketUnit,
        string NoteTitle,
        string Button,
        Action? OnConfirm,
        Action? OnCancel,
        bool ShowRegenNotice
    );
}
