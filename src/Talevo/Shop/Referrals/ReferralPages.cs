namespace Talevo.Shop.Referrals;

/// <summary>The gift page and the referral shop, which share one slot of the home screen and lead to each other.</summary>
public sealed class ReferralPages : Component
{
    public UIReferralGift gift = null!;
    public UIReferralShop shop = null!;
    public ButtonManager toGift = null!;
    public ButtonManager toShop = null!;

    public void Show(Component page) => (gift.Node.Active, shop.Node.Active) = (page == gift, page == shop);
}
