/*
 * Places an icon and a text from their widths, once on creation and again whenever UpdateLayout is
 * called.
 */
namespace Talevo.UI.Text;

/// <summary>Puts an icon and a text side by side, centred as a pair when there is room.</summary>
public sealed class IconAndTextLayout : Component
{
    public Image? icon;
    public Label? text;
    public float padding;
    public float spacing;

    string? textValue;
    float textSize;

    public void UpdateLayout()
    {
        if (icon is null || text is null)
            return;
        // The measured width is kept until the string changes.
        if (text.Text != textValue)
        {
            (textValue, textSize) = (text.Text, text.PreferredWidth);
            Log.Info(FormattableString.Invariant($"size : {textSize}"));
        }
        var iconWidth = icon.Node.Width;
        var total = padding + iconWidth + padding + spacing + textSize;
        // Width 300, padding 10, spacing 5, icon 40 and text 100 give total 165 and left 77.5;
        // without spare room, left is just the padding.
        var left = Math.Max(0, Node.Width - total) / 2 + padding;
        icon.Node.Anchor(new(0, 0.5f), new(0, 0.5f)).Position = new(left, 0);
        text.Node.Pivot = new(0, 0.5f);
        text.Node.Fill(new(left + spacing + iconWidth, 0, left, 0));
    }

    protected override void OnCreate() => UpdateLayout();
}
