namespace Talevo.Story.Widgets;

/// <summary>The number beside a diamond.</summary>
public sealed class UICurrencyCount : Component
{
    public Label cost = null!;

    /// <summary>A diamond and its number, for a template.</summary>
    public static Node Piece(string name, out UICurrencyCount count) =>
        Kit.Amount(name, "diamond").As(out count).Part("Text", out count.cost);

    public void Setup(long amount) => cost.Text = $"{amount}";
}
