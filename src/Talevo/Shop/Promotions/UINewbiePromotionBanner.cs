namespace Talevo.Shop.Promotions;

/// <summary>One pack of a newcomer's promotion; its texts hold "{amount}" and "{price}" until it is set up.</summary>
public sealed class UINewbiePromotionBanner : Component
{
    public UIText diamonAmountText = null!;
    public UIText priceText = null!;

    public void Setup(int diamonAmount, string price, Action<int> onClicked, int buttonIndex)
    {
        diamonAmountText.Text = diamonAmountText.Text.Replace("{amount}", $"{diamonAmount}");
        priceText.Text = priceText.Text.Replace("{price}", price);
        Node.Require<ButtonManager>().AddAndReplaceListener(() => onClicked(buttonIndex));
    }
}
