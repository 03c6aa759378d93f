namespace Talevo.UI.Text;

/// <summary>How views write a text with tags: it is broken into lines for the width of a target rectangle.</summary>
public sealed class UIRichText : Component
{
    /// <summary>Looked up on the same node when absent.</summary>
    public Label? _textComponent;

    /// <summary>Whether the template's own text is arranged at start.</summary>
    public bool _staticText;

    public bool _noAutoEnter;

    /// <summary>
    /// Gives the line width. Leave it out where the label's width follows its text or may change: the label then wraps
    /// at the marks by itself.
    /// </summary>
    public Node? _TargetRect;

    public bool _HaveLimitLine;
    public int _TextLimitLine;

    public Label textComponent => _textComponent ??= Node.Require<Label>();
    public string text => textComponent.Text;
    public float preferredWidth => textComponent.PreferredWidth;
    public float preferredHeight => textComponent.PreferredHeight;
    public Node rectTransform => textComponent.Node;

    public TextAlignment alignment
    {
        get => textComponent.Alignment;
        set => textComponent.Alignment = value;
    }

    /// <summary>
    /// How strongly lines should prefer to end between words. The label always ends them there when it can, and a
    /// justified line widens only between words, so the value is kept for the views that set it and changes nothing.
    /// </summary>
    public float wordWrapping { get; set; }

    public void SetLineSpace(float value) => textComponent.LineSpacing = value;

    public void SetMessage(string? msg, bool addIndent = false)
    {
        if (msg is null)
            return;
        var label = textComponent;
        var message = ThaiScript.Adjust(msg);
        if (_TargetRect is null)
        {
            label.LeaveWrapping(message, _noAutoEnter, _HaveLimitLine ? _TextLimitLine : null);
            return;
        }
        _TargetRect.LayOut();
        var size = MathF.Round(label.FontSize, MidpointRounding.ToEven);
        label.Text = TextHelper.GetArrangeTextRich(
            message,
            _TargetRect.Width,
            word => label.Font.Measure(word, size, label.Style),
            _noAutoEnter,
            new(_TextLimitLine, _HaveLimitLine, addIndent)
        );
    }

    protected override void OnStart()
    {
        if (_staticText)
            SetMessage(text);
    }
}
