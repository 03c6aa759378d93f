namespace Talevo.Shop.Mail;

/// <summary>One reward on a mail's card.</summary>
public sealed class UIMailReward : Component
{
    public Image icon = null!;
    public UIText amount = null!;

    public void Setup(Sprite currency, ulong quantity) => (icon.Sprite, amount.Text) = (currency, $"x{quantity}");
}
