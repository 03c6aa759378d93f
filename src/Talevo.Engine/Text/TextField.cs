namespace Talevo.Engine.Text;

/// <summary>Lets the user edit the text of a label. It is being edited exactly while its node has the focus.</summary>
public partial class TextField : Component, IFocusable
{
    const char Mask = '•';
    const float BlinkTime = 0.53f;

    double litSince;

    /// <summary>Shows the text; the field scrolls and clips it inside the label's rectangle.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>Setting it applies the limit and the filter, and raises <see cref="Changed"/> if it then differs.</summary>
    public string Text
    {
        get => Editor.Text;
        set
        {
            var accepted = new TextEditor("").Insert(Clean(value ?? ""), CharacterLimit, Filter);
            if (accepted.Text != Text)
                Store(accepted);
        }
    }

    /// <summary>The longest text in UTF-16 units; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public CharacterFilter? Filter { get; set; }
    public bool MultiLine
    {
        get;
        set => SetShown(ref field, value);
    }
    public bool Masked
    {
        get;
        set => SetShown(ref field, value);
    }

    /// <summary>Whether the text can only be selected and copied.</summary>
    public bool ReadOnly
    {
        get;
        set => SetShown(ref field, value);
    }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (!value)
                EndEditing();
        }
    } = true;

    /// <summary>The colour of the caret and, thinned, of the selection.</summary>
    public Color CaretColor
    {
        get;
        set => SetShown(ref field, value);
    } = Color.Black;

    public Signal<string> Changed { get; } = new();

    /// <summary>Raised when the field loses the focus, for whatever reason.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Raised by Enter in a one-line field, after <see cref="EditEnded"/>.</summary>
    public Signal<string> Submitted { get; } = new();

    public Signal<bool> FocusChanged { get; } = new();
    public bool IsEditing { get; private set; }
    public bool CanFocus => Interactable && AlphaGroup.Allows(Node);

    /// <summary>Setting it drops the selection; values out of range are clamped.</summary>
    public int Caret
    {
        get => Editor.Caret;
        set => Apply(Editor.MoveTo(value));
    }

    TextEditor Editor { get; set; } = new("");
    FieldView View => Label.Field ??= new(Label);

    /// <summary>Takes the focus, with the caret at the end.</summary>
    public void BeginEditing()
    {
        if (!CanFocus || !IsRunning)
            return;
        Focus.Current = Node;
        Caret = Text.Length;
    }

    public void EndEditing()
    {
        if (IsEditing)
            Focus.Current = null;
    }

    void IFocusable.OnFocusChanged(bool focused)
    {
        if (IsEditing == focused)
            return;
        IsEditing = focused;
        Host.SetTextInput(focused ? Node.ScreenRect : null);
        Show();
        FocusChanged.Invoke(focused);
        if (!focused)
            EditEnded.Invoke(Text);
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable() => EndEditing();

    protected override void OnUpdate()
    {
        var lit = IsEditing && !ReadOnly && (int)((Time.Real - litSince) / BlinkTime) % 2 == 0;
        if (View.CaretIsLit == lit)
            return;
        View.CaretIsLit = lit;
        Node.Repaint();
    }

    void Apply(TextEditor edited)
    {
        if (!ReadOnly || edited.Text == Text)
            Store(edited);
    }

    void Store(TextEditor edited)
    {
        var changed = edited.Text != Text;
        Editor = edited;
        Show();
        if (changed)
            Changed.Invoke(edited.Text);
    }

    string Clean(string text) => text.ReplaceLineEndings(MultiLine ? "\n" : " ");

    void SetShown<T>(ref T field, T value)
    {
        field = value;
        Show();
    }

    void Show()
    {
        if (Node is null)
            return;
        (Label.Markup, Label.BreakMarks, Label.Wrap, Label.MaxLines, Label.Ellipsis) = (
            false,
            false,
            MultiLine,
            0,
            false
        );
        (View.Editor, View.Accent) = (IsEditing ? Editor : null, CaretColor);
        Label.Text = Masked ? new(Mask, Text.Length) : Text;
        Placeholder?.Enabled = Text.Length == 0;
        litSince = IsEditing ? Time.Real : 0;
        Node.Repaint();
    }
}
