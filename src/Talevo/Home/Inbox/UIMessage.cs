namespace Talevo.Home.Inbox;

/// <summary>One notice of the inbox, stronger in colour until it has been seen.</summary>
public sealed class UIMessage : Component
{
    public UIText message = null!;
    public UIText date = null!;
    public PageSelecter type = null!;
    public Box background = null!;
    public List<Image> typeImgs = [];

    public Color newMSGBGColor = Theme.PrimarySoft;
    public Color oldMSGBGColor = Theme.Surface;
    public Color newMSGTypeColor = Theme.Primary;
    public Color oldMSGTypeColor = Theme.Hint;
    public Color newMSGTextColor = Theme.Text;
    public Color oldMSGTextColor = Theme.SecondaryText;
    public Color newMSGDateColor = Theme.Primary;
    public Color oldMSGDateColor = Theme.Hint;

    public enum Type
    {
        IAP,
        Gift,
        Reward,
    }

    public void Setup(Param p)
    {
        var isNew = p.NewMessage;
        (message.Text, message.Color) = (p.Message, isNew ? newMSGTextColor : oldMSGTextColor);
        (date.Text, date.Color) = (p.Date, isNew ? newMSGDateColor : oldMSGDateColor);
        typeImgs.ForEach(image => image.Color = isNew ? newMSGTypeColor : oldMSGTypeColor);
        background.Color = isNew ? newMSGBGColor : oldMSGBGColor;
        SetTypePage(p.Type);
    }

    /// <summary>A page past the last leaves the mark as it was.</summary>
    public void SetTypePage(int page) => type.SetSelectPage(page);

    /// <param name="Type">One of <see cref="UIMessage.Type"/>, as the server numbers them.</param>
    public sealed record Param(int Type, string Message, string Date, bool NewMessage);
}
