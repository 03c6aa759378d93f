namespace Talevo.Shop.Dialogs;

/// <summary>A currency's picture and an amount of it, in a list of rewards.</summary>
public sealed class UICurrencyWithAmount : Component
{
    public Image currencyImage = null!;
    public UIText amountText = null!;

    public static Node Piece(string name)
    {
        var view = new UICurrencyWithAmount();
        return Kit.Amount(name, "diamond")
            .Part("Icon", icon => icon.Sized(64).As(out view.currencyImage))
            .Part("Text", out view.amountText)
            .With(view);
    }

    public void Setup(Sprite? image, ulong amount) => (currencyImage.Sprite, amountText.Text) = (image, $"x{amount}");
}
