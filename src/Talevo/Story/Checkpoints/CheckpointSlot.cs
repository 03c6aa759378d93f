namespace Talevo.Story.Checkpoints;

/// <summary>A place in a row of checkpoints; as it stands, an empty one.</summary>
public class CheckpointSlot : Component
{
    public ButtonManager? button;

    public void Setup(Action? onClick, bool enable)
    {
        button?.AddAndReplaceListener(onClick);
        button?.Interatable(enable);
    }
}

/// <summary>The entry with which the reader buys one more slot.</summary>
public sealed class CheckpointAddSlot : CheckpointSlot
{
    public Label priceText = null!;
    public PageSelecter currencySelecter = null!;

    public void Setup(Action? onClick, int price, GameType.CurrencyType currency)
    {
        Setup(onClick, enable: true);
        priceText.Text = $"{price}";
        currencySelecter.SetSelectPage(Math.Max((int)currency - 1, 0));
    }
}
