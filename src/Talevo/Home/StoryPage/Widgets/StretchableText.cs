namespace Talevo.Home.StoryPage.Widgets;

/// <summary>A text that shows its first lines, and the rest when asked.</summary>
public sealed class StretchableText : Component
{
    public UIText _shortText = null!;
    public UIText _fullText = null!;
    public ButtonManager _showFullButton = null!;
    public ButtonManager _showShortButton = null!;
    public Node _blur = null!;

    public void SetText(string text)
    {
        _shortText.Text = _fullText.Text = text;
        ShowShort();
    }

    public void ShowFull() => Show(full: true);

    public void ShowShort() => Show(full: false);

    protected override void OnStart()
    {
        _showFullButton.AddAndReplaceListener(ShowFull);
        _showShortButton.AddAndReplaceListener(ShowShort);
    }

    // Whether the text fits is known only once the page has given it a width, which is after it was set.
    protected override void OnLateUpdate() =>
        _blur.Active = _showFullButton.Node.Active = _shortText.Node.Active && _shortText.IsTruncated;

    void Show(bool full)
    {
        _shortText.Node.Active = !full;
        _fullText.Node.Active = _showShortButton.Node.Active = full;
    }
}
