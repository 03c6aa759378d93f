/*
 * Shows a new guest's credentials and lets the reader save a picture of them before starting.
 * Setup comes first and keeps the step to run once the card is filled; SetGuestID later writes the
 * two texts, runs that step and arms the start button. A press on the screenshot button goes out
 * through the Param, and the answer comes back in through ShowSaved, which reveals a note that
 * Build leaves hidden.
 */
namespace Talevo.Account.Login;

/// <summary>The card that shows a new guest's id and password, this one time.</summary>
public sealed class UICreateGuestID : Component
{
    public UIText username = null!;
    public UIText password = null!;
    public ButtonManager screenShot = null!;
    public ButtonManager startGame = null!;
    public Label saved = null!;

    /// <summary>
    /// Kept from Setup because the credentials arrive later, through SetGuestID.
    /// </summary>
    Action? onSetGuestID;

    public void Setup(Param param)
    {
        onSetGuestID = param.OnSetGuestID;
        screenShot.AddAndReplaceListener(param.OnScreenshot);
    }

    public void SetGuestID(string id, string secret, Action? onStartGameCallback)
    {
        (username.Text, password.Text) = (id, secret);
        // Runs after both texts are set, so a step that uncovers the card finds it filled.
        onSetGuestID?.Invoke();
        // The start step comes with the credentials and not with Setup, since it belongs to the
        // account just made.
        startGame.AddAndReplaceListener(onStartGameCallback);
    }

    /// <summary>Tells the reader where the picture of the card went, since a computer has no one gallery to look in.</summary>
    public void ShowSaved(string? where)
    {
        saved.Text = string.IsNullOrEmpty(where) ? "บันทึกภาพแล้ว" : $"บันทึกภาพไว้ที่\n{where}";
        // Build hides the whole note and not just its label, so it is the label's parent that has
        // to be shown. Moving the label deeper into the note would break this.
        saved.Node.Parent!.Active = true;
    }

    internal static Node Build(UICreateGuestID it) =>
        UILoginScreen.Page(
            "CreateGuestID",
            it,
            "บัญชีขาจรของคุณพร้อมแล้ว",
            Kit.Column(
                    "Card",
                    Line("Username", Icons.User, "รหัสผู้เล่น", out it.username),
                    Kit.Divider(),
                    Line("Password", Icons.Key, "รหัสผ่าน", out it.password)
                )
                .Backed(Theme.Ground, Theme.CardRadius)
                .Outlined(Theme.Line),
            Kit.Note(
                "Warning",
                Icons.Warning,
                "รหัสนี้|จะแสดง|เพียงครั้งเดียว โปรดบันทึกภาพ|เก็บไว้|ใช้เข้าสู่ระบบ|เมื่อเปลี่ยนเครื่อง",
                Theme.Reward
            ),
            Kit.Note("Saved", Icons.Check, "").Part("Text", out it.saved).Hidden(),
            Kit.Row(
                    "ButtonContainer",
                    Kit.SecondaryButton("ScreenShot", "บันทึกภาพ", Icons.Camera).As(out it.screenShot),
                    Kit.PrimaryButton("StartGame", "เริ่มอ่านเลย", out it.startGame)
                )
                .Justified(Align.Stretch)
                .Gap(24)
        );

    static Node Line(string name, Icon icon, string title, out UIText value) =>
        Kit.ListRow(name, icon, title, Kit.Title("Value").Verbatim().Colored(Theme.PrimaryDark).As(out value));

    /// <summary>What happens when the card is filled in, and when its picture is asked for.</summary>
    public sealed record Param(Action? OnSetGuestID, Action? OnScreenshot);
}
