/*
 * Shows a category's name and switches between a selected and a plain look. Setup wires the click,
 * while SetSelect, which the strip calls, changes the look; a click by itself only runs the
 * callbacks.
 */
namespace Talevo.UI.Carousels;

/// <summary>One tab of a <see cref="UICategorySelect"/>.</summary>
public sealed class UICategorySelectContent : Component
{
    public const string TemplatePath = ResourceLoader.UIFolder + "CategorySelectTemplate";

    public UIRichText _text = null!;
    public ButtonManager _button = null!;
    public Color _defaultColor;
    public Color _selectedColor;
    public Node? _selectedMark;

    Action? _onSelect;

    public void Setup(string categoryName, Action? onClick, Action? onSelect)
    {
        _onSelect = onSelect;
        _text.SetMessage(categoryName);
        _button.AddAndReplaceListener(onClick + onSelect);
    }

    public void SetSelect(bool select)
    {
        _text.textComponent.Color = select ? _selectedColor : _defaultColor;
        _selectedMark?.Active = select;
        // The selected tab takes no clicks, so onClick cannot run again from it until it is
        // deselected.
        _button.Interatable(!select);
        _onSelect?.Invoke();
    }

    [Template(TemplatePath)]
    static Node Build()
    {
        // Made first because the chain below fills its fields through out arguments before
        // attaching it to the node.
        var tab = new UICategorySelectContent { _defaultColor = Theme.SecondaryText, _selectedColor = Theme.Primary };
        return Kit.TabFace("Tab", "หมวดหมู่", open: true)
            .Colored(tab._defaultColor)
            .Part("Text", out tab._text)
            .Part("Line", line => line.Hidden().As(out tab._selectedMark))
            .Tappable(Theme.SmallRadius)
            .NeverDimmed()
            .As(out tab._button)
            .With(tab);
    }
}
