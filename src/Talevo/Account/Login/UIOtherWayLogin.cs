/*
 * Offers two buttons, one to make a new guest account and one to sign in with an existing id.
 * Build fills the button fields, so Setup has to follow it. The page only passes the presses on:
 * in the Login scene one action requests the account and the other turns to the guest page.
 */
namespace Talevo.Account.Login;

/// <summary>The page that offers a new guest account or an existing one.</summary>
public sealed class UIOtherWayLogin : Component
{
    public ButtonManager guestButton = null!;
    public ButtonManager createGuestID = null!;

    public void Setup(Param param)
    {
        // Listeners are replaced and not added, so a repeated Setup does not make one press act
        // twice.
        guestButton.AddAndReplaceListener(param.OnGuestLogin);
        createGuestID.AddAndReplaceListener(param.OnCreateGuestID);
    }

    internal static Node Build(UIOtherWayLogin it) =>
        UILoginScreen.Page(
            "OtherWayLogin",
            it,
            "บัญชีขาจร",
            Kit.BodyText("Hint", "เริ่มอ่านได้ทันทีโดยไม่ต้องสมัคร\nแล้วค่อยผูกบัญชีภายหลังก็ได้")
                .Centered()
                .Colored(Theme.SecondaryText),
            Kit.Space(8),
            Kit.PrimaryButton("CreateGuestLoginButton", "สร้างบัญชีขาจรใหม่", Icons.UserAdd).As(out it.createGuestID),
            Kit.SecondaryButton("GuestLoginButton", "มีรหัสผู้เล่นอยู่แล้ว", Icons.Key).As(out it.guestButton)
        );

    /// <summary>What the two buttons do.</summary>
    public sealed record Param(Action? OnGuestLogin, Action? OnCreateGuestID, bool EnableFacebook = false);
}
