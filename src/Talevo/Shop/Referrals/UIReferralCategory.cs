namespace Talevo.Shop.Referrals;

/// <summary>The list of referral rewards, under the number of friends who have joined.</summary>
public sealed class UIReferralCategory : Component
{
    public Node container = null!;
    public UIText title = null!;
    public UIText invitedPersonCount = null!;

    /// <param name="callback">Fills the list.</param>
    public void Setup(string titleText, string personCount, Action<Node> callback)
    {
        (title.Text, invitedPersonCount.Text) = (titleText, personCount);
        callback(container);
    }

    public void UpdateInvitePerson(uint value) => invitedPersonCount.Text = UIReferralShop.InvitedText(value);
}
