/*
 * Collects a reward kind, a story id, an amount and a list of user ids, and sends one command per
 * user. Build lays out the dialog and fills the control fields through its out arguments; Setup
 * then wires those controls, so it must run after Build. An edit to a text field runs
 * UpdateDialogs, which decides whether Submit can be pressed and clears the last notice. Submit
 * makes its checks before it sends the first command, and reports through the same notice.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using Talevo.Tools.Commands.Values;

namespace Talevo.Tools.Developer;

/// <summary>The game master's dialog that asks the server to give a story's tickets or diamonds to a list of readers.</summary>
public sealed partial class UIAdminRewardConsole : UICloseable
{
    public const string Template = "AdminConsole";

    /// <summary>
    /// Indexed by the dropdown's value, so the order must match the options in Build: 0 is tickets,
    /// 1 is diamonds.
    /// </summary>
    static readonly ImmutableArray<string> commands = ["give_ticket_story", "give_diamond_story"];

    public Dropdown commandDropdown = null!;
    public TextField storyIdInput = null!;
    public TextField rewardAmountInput = null!;
    public TextField userIdsInput = null!;
    public ButtonManager submitBtn = null!;
    public UIText noticeText = null!;

    TextField[] Inputs => [storyIdInput, rewardAmountInput, userIdsInput];

    public void Setup()
    {
        foreach (var input in Inputs)
            input.Changed.Set(_ => UpdateDialogs());
        userIdsInput.Changed.Add(text => userIdsInput.Text = PastedSeparator().Replace(text, ","));
        submitBtn.AddAndReplaceListener(Submit);
        UpdateDialogs();
    }

    /// <summary>
    /// Looks only for empty fields; whether the texts hold numbers is left to Submit.
    /// </summary>
    public void UpdateDialogs()
    {
        submitBtn.Interatable(Inputs.All(input => input.Text != ""));
        ShowNotice("", Color.Black);
    }

    public void ClearUserIdInput() => userIdsInput.Text = "";

    [GeneratedRegex(@"\r[\\n ]")]
    private static partial Regex PastedSeparator();

    void Submit()
    {
        // Pieces for which UInt.New gives null are dropped, so one usable id is enough to go on.
        // Repeats stay: "12,12" sends two commands for user 12.
        UInt[] users = [.. userIdsInput.Text.Split(' ', '\n', ',').Select(UInt.New).OfType<UInt>()];
        if (UInt.New(storyIdInput.Text) is not { } story || Int.New(rewardAmountInput.Text) is not { } amount)
            Fail("รหัสเรื่อง|และจำนวน|ต้องเป็น|ตัวเลข");
        else if (users.Length == 0)
            Fail("ไม่พบ|รหัสผู้ใช้|ที่ถูกต้อง");
        else if (!NetworkHelper.IsOnline)
            Fail("ส่งไม่สำเร็จ ยังไม่ได้|เชื่อมต่อ Server");
        else
        {
            // With the first option, story 7, amount 50 and user 12, the line is
            // "give_ticket_story 7 50 12".
            foreach (var user in users)
                NetworkHelper.SendGmCmd($"{commands[commandDropdown.Value]} {story} {amount} {user}");
            // Story and amount are kept for a next batch. The notice is set after the clearing,
            // since a change to a field runs UpdateDialogs, which would blank it.
            ClearUserIdInput();
            ShowNotice("ส่งข้อมูลให้ Server เรียบร้อย", Theme.Success);
        }
    }

    void Fail(string reason) => ShowNotice(reason, Theme.Text);

    void ShowNotice(string text, Color color)
    {
        (noticeText.Text, noticeText.Color) = (text, color);
        // The parent is the Notice column from Build; hiding it along with an empty text leaves no
        // blank box behind.
        noticeText.Node.Parent!.Active = text != "";
    }

    [Template(ResourceLoader.UIFolder + Template)]
    static Node Build()
    {
        var view = new UIAdminRewardConsole();
        return Kit.Dialog(
                view,
                Captioned(
                    "รางวัล",
                    Kit.Dropdown("Command", "ตั๋วประจำเรื่อง", "เพชรประจำเรื่อง").As(out view.commandDropdown)
                ),
                Kit.Row(
                        "Numbers",
                        Captioned("รหัสเรื่อง", Kit.Field("StoryId", "เช่น 7").As(out view.storyIdInput)),
                        Captioned("จำนวน", Kit.Field("Amount", "เช่น 50").As(out view.rewardAmountInput))
                    )
                    .Gap(24)
                    .Justified(Align.Stretch),
                Captioned(
                    "รหัสผู้ใช้",
                    Kit.TextArea("UserIds", "คั่นด้วย|จุลภาค เว้นวรรค หรือ|ขึ้นบรรทัดใหม่").As(out view.userIdsInput)
                ),
                // The note is black or green, so it lies on a light ground of its own within the white.
                Kit.Column("Notice", Kit.Caption("Text").Bold().Centered().As(out view.noticeText))
                    .Pad(24, 16)
                    .Backed(Theme.Ground, Theme.CardRadius)
                    .Hidden(),
                Kit.ButtonRow(Kit.CancelButton("ปิด"), Kit.PrimaryButton("Submit", "ส่งรางวัล", out view.submitBtn))
            )
            .Titled("มอบรางวัลให้ผู้ใช้");

        static Node Captioned(string caption, Node input) =>
            Kit.Column($"{input.Name}Row", Kit.Caption("Caption", caption), input).Gap(8);
    }
}
