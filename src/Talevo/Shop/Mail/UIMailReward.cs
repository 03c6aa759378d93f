namespace Talevo.Shop.Mail;

/// <summary>One reward on a mail's card.</summary>
public sealed class UIMailReward : Component
{
    public Image icon = null!;
    public UIText amount = null!;

    /// <summary>A currency without a picture is not shown.</summary>
    public void Setup(Sprite? currency, ulong quantity)
    {
        if (IsAlive)
            (icon.Sprite, amount.Text, Node.Active) = (currency, $"x{quantity}", currency is not null);
    }
}
