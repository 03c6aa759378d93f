namespace Talevo.Shop.Referrals;

/// <summary>The reader's referral code, with buttons to copy it and to invite a friend.</summary>
public sealed class UIShareReferralCode : Component
{
    public UIText referralCode = null!;
    public ButtonManager copyToClipboard = null!;
    public ButtonManager inviteButton = null!;

    public void Setup(string code, Action<string> onCopyToClipboard, Action onInvite)
    {
        referralCode.Text = code;
        copyToClipboard.AddAndReplaceListener(() => onCopyToClipboard(code));
        inviteButton.AddAndReplaceListener(onInvite);
    }
}
