/*
 * Lets one named value be viewed, edited and then saved or dropped, without knowing where it is
 * kept. Row builds the view and must come before Setup, which binds it to a CreateParam and wires
 * the buttons. The row holds a committed value and, for numbers, a draft that typing changes. Save
 * turns the draft into the committed value and tells the owner through a callback, while closing
 * redraws the committed one. Text rows have no draft field and read the input itself on saving.
 */
using System.Globalization;

namespace Talevo.Tools.Preview.Plugins;

/// <summary>A row of the variable editor: a name and a number or text, which is edited and then saved or dropped.</summary>
public sealed class UIStoryVariable : Component
{
    public UIText _variableName = null!;
    public TextField _input = null!;

    /// <summary>Page 1 while the row is being edited.</summary>
    public PageSelecter _buttonSelecter = null!;
    public ButtonManager _editButton = null!;
    public ButtonManager _deleteButton = null!;
    public ButtonManager _saveButton = null!;
    public ButtonManager _closeEditButton = null!;

    CreateParam param = null!;
    int _currentValue;
    string _currentStringValue = "";

    /// <summary>The last text in the input that was a number.</summary>
    int _updateValue;

    public static Node Row()
    {
        var view = new UIStoryVariable();
        return Kit.Row(
                "Variable",
                Kit.Caption("Name").Colored(Theme.Text).Bold().Verbatim().Lines(2).Flex().As(out view._variableName),
                Kit.Field("Value", "").Sized(280, 96).As(out view._input),
                Kit.Pages(
                        "Buttons",
                        Kit.Row(
                            "Viewing",
                            Button("Edit", Icons.Edit, Theme.Primary).As(out view._editButton),
                            Button("Delete", Icons.Trash, Theme.Danger).As(out view._deleteButton)
                        ),
                        Kit.Row(
                            "Editing",
                            Button("Save", Icons.Check, Theme.Success).As(out view._saveButton),
                            Button("CloseEdit", Icons.Close, Theme.SecondaryText).As(out view._closeEditButton)
                        )
                    )
                    .Wide(192)
                    .Showing(0)
                    .As(out view._buttonSelecter)
            )
            .Gap(16)
            .With(view);

        static Node Button(string name, Icon icon, Color color) => Kit.IconButton(name, icon).Sized(96).Colored(color);
    }

    public void Setup(CreateParam param, bool showDelete)
    {
        (this.param, _currentValue, _currentStringValue) = (param, param.variableValue, param.variableStringValue);
        _variableName.Text = param.variableName;
        _deleteButton.Node.Active = showDelete;
        _deleteButton.AddListener(param.onDelete);
        _editButton.AddListener(BeginEdit);
        _saveButton.AddListener(Save);
        _closeEditButton.AddListener(EndEdit);
        EndEdit();
        // Only number rows filter typing; the handler is attached after EndEdit has written the
        // first text.
        if (!param.isString)
            _input.Changed.Add(KeepNumeric);
    }

    public void UpdateInputText() => _input.Text = param.isString ? _currentStringValue : Text(_currentValue);

    public void SetVariableValueText(int value)
    {
        _currentValue = value;
        UpdateInputText();
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    void KeepNumeric(string typed)
    {
        // An empty input counts as 0. With 12 accepted, typing 12a or a number beyond the int
        // range fails to parse, so the draft stays at 12 and the input goes back to it; 007 parses
        // and is shown as 7.
        if (int.TryParse(typed == "" ? "0" : typed, CultureInfo.InvariantCulture, out var number))
            _updateValue = number;
        _input.Text = Text(_updateValue);
    }

    void BeginEdit()
    {
        // The draft starts from the committed value; otherwise saving without typing could store 0
        // or the number of a dropped edit.
        _updateValue = _currentValue;
        _buttonSelecter.SetSelectPage(1);
        _input.ReadOnly = false;
        _input.BeginEditing();
    }

    void Save()
    {
        if (param.isString)
        {
            _currentStringValue = _input.Text;
            param.onSetValueString?.Invoke(_currentStringValue);
        }
        else
        {
            // The commit comes before the callback, since the owner may answer with
            // SetVariableValueText and put the stored value in its place.
            _currentValue = _updateValue;
            param.onSetValue?.Invoke(_currentValue);
        }
        EndEdit();
    }

    /// <summary>
    /// Serves Save, the close button and Setup alike: the text is redrawn from the committed value,
    /// so whatever was typed but not saved disappears.
    /// </summary>
    void EndEdit()
    {
        _input.EndEditing();
        _input.ReadOnly = true;
        UpdateInputText();
        _buttonSelecter.SetSelectPage(0);
    }

    /// <summary>What a row shows and who hears of its changes; with <see cref="isString"/> it holds a text.</summary>
    public sealed record CreateParam(string variableName, int variableValue = 0)
    {
        public Action<int>? onSetValue { get; init; }
        public Action? onDelete { get; init; }
        public bool isString { get; init; }
        public string variableStringValue { get; init; } = "";
        public Action<string>? onSetValueString { get; init; }
    }
}
