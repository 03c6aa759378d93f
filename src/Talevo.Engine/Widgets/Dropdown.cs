using Talevo.Engine.Text;

namespace Talevo.Engine.Widgets;

/// <summary>Shows one of several texts, and on a click a list to choose another from.</summary>
public sealed class Dropdown : Control, IKeyFilter
{
    readonly List<Button> rows = [];

    /// <summary>Raised whenever the value changes, also from code.</summary>
    public Signal<int> Changed { get; } = new();

    public Label? Caption { get; set; }

    /// <summary>The hidden child that is shown, above its surroundings, while a choice is made.</summary>
    public Node List { get; set; } = null!;

    /// <summary>The hidden row inside <see cref="List"/> that is copied for each option.</summary>
    public Button RowTemplate { get; set; } = null!;

    /// <summary>Setting them chooses the first without raising <see cref="Changed"/>.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Close();
            Show(0);
        }
    } = [];

    /// <summary>The chosen option's index; -1 for none.</summary>
    public int Value
    {
        get => Chosen;
        set
        {
            var before = Chosen;
            Show(value);
            if (Chosen != before)
                Changed.Invoke(Chosen);
        }
    }

    public string? Text => Options.ElementAtOrDefault(Value);
    public bool IsOpen => List is { Active: true };

    int Chosen { get; set; }

    public void Open()
    {
        if (IsOpen || !CanAct || Options.Count == 0)
            return;
        rows.AddRange(Options.Select(AddRow));
        var (around, own) = (Node.GetInParents<Canvas>(), List.Ensure<Canvas>());
        (own.Layer, own.Order) = (around?.Layer ?? 0, (around?.Order ?? 0) + 1);
        List.Active = true;
    }

    public void Close()
    {
        List?.Active = false;
        rows.ForEach(row => row.Node.DestroyNow());
        rows.Clear();
    }

    public override void OnClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
            OnSubmit();
    }

    public override void OnSubmit()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    bool IKeyFilter.FilterKey(KeyEvent e)
    {
        if (!IsOpen || e.Key != Key.Escape)
            return false;
        Close();
        return true;
    }

    protected override void OnUpdate()
    {
        if (IsOpen && Pointer.WasPressed && Pointer.HitAt(Pointer.Position)?.IsWithin(Node) != true)
            Close();
    }

    Button AddRow(string option, int index)
    {
        var row = RowTemplate.Instantiate(RowTemplate.Node.Parent);
        if (row.Node.GetInChildren<Label>() is { } label)
            (label.Text, label.Style) = (option, index == Value ? FontStyle.Bold : FontStyle.Normal);
        row.Clicked.Add(() =>
        {
            Close();
            Value = index;
        });
        return row;
    }

    void Show(int index)
    {
        Chosen = Math.Clamp(index, -1, Options.Count - 1);
        Caption?.Text = Text ?? "";
    }
}
