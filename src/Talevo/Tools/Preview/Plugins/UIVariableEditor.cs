/*
 * Shows the story variables in LocalStoryVariable as a list of rows and writes edits back to that
 * store. New instantiates the template and calls Setup, which fills the rows from the store and
 * wires the field for new names. A variable row's callbacks change the store first and then bring
 * the dialog in line, and _displayDict keeps one row per name so that OnUpdateVariable can reach
 * it from outside. The reader's name uses the same kind of row, but as text, outside the
 * dictionary and without a delete button.
 */
using Talevo.Tools.Preview.Branching;

namespace Talevo.Tools.Preview.Plugins;

/// <summary>The dialog in which an author makes, changes and deletes story variables, and renames the reader.</summary>
public sealed class UIVariableEditor : UIDialogBase
{
    public const string TemplatePath = "NewUI/Template/VariableEditorPage";

    public Node _avatarNameField = null!;
    public UIStoryVariable _avatarName = null!;
    public ButtonManager _addVariableButton = null!;
    public TextField _addVariableNameInput = null!;
    public Node _storyVariableDisplayParent = null!;
    public UIStoryVariable _storyVariableDisplayTemplate = null!;
    public Node _emptyHint = null!;

    /// <summary>
    /// Rows on show by variable name; its count also decides whether the empty hint returns after a
    /// deletion.
    /// </summary>
    readonly Dictionary<string, UIStoryVariable> _displayDict = [];

    /// <summary>Opens an editor whose new variables are announced by the store.</summary>
    public static UIVariableEditor New(Param param)
    {
        var editor = Templates.Instantiate<UIVariableEditor>(TemplatePath);
        // The with expression replaces an onNewVariable that the caller has set.
        editor.Setup(param with { onNewVariable = name => LocalStoryVariable.UpdateVariable(name, 0) });
        return editor;
    }

    public void Setup(Param param)
    {
        AddCleanupEvent(param.onClose);
        _avatarNameField.Active = param.showAvatarNameField;
        _avatarName.Setup(
            new("Avatar Name")
            {
                isString = true,
                variableStringValue = param.avatarName,
                onSetValueString = param.onUpdateAvatarName,
            },
            showDelete: false
        );
        // The name field starts empty, so the button starts disabled; after that, a name of spaces
        // alone keeps it so.
        _addVariableButton.Interatable(false);
        _addVariableButton.AddListener(() => AddVariable(param.onNewVariable));
        _addVariableNameInput.Changed.Add(text => _addVariableButton.Interatable(text.Trim() != ""));
        _addVariableNameInput.Submitted.Add(_ => _addVariableButton.Button.Press());
        SetupStoryVariableDisplay();
    }

    /// <summary>Shows a change that was made elsewhere.</summary>
    public void OnUpdateVariable(string name, int value, bool isNew)
    {
        // A name reported as new that already has a row is treated as an update, so it is not
        // listed twice; an update for a name without a row does nothing.
        if (isNew && !_displayDict.ContainsKey(name))
            AddDisplayDict(name, RowParam(name, value));
        else
            UpdateDisplayDict(name, value);
    }

    [Template(TemplatePath)]
    static Node Build()
    {
        var view = new UIVariableEditor();
        return Kit.Dialog(
                view,
                Kit.Column("AvatarName", UIStoryVariable.Row().As(out view._avatarName), Kit.Divider())
                    .Gap(24)
                    .As(out view._avatarNameField),
                Kit.Caption("Empty", "ยัง|ไม่มี|ตัวแปร เพิ่ม|ตัวแปร|เพื่อ|ทดลอง|เงื่อนไข|ของ|ทางแยก")
                    .Centered()
                    .As(out view._emptyHint),
                Kit.Column("Variables", UIStoryVariable.Row().Hidden().As(out view._storyVariableDisplayTemplate))
                    .Gap(16)
                    .As(out view._storyVariableDisplayParent),
                Kit.ButtonColumn(
                    Kit.Row(
                            "New",
                            Kit.Field("NewName", "ชื่อตัวแปรใหม่").Flex().As(out view._addVariableNameInput),
                            Kit.PrimaryButton("Add", "เพิ่ม", Icons.Plus).As(out view._addVariableButton)
                        )
                        .Gap(16)
                )
            )
            .Titled("ตัวแปรของเรื่อง")
            .Closable();
    }

    void AddVariable(Action<string>? onNewVariable)
    {
        var name = _addVariableNameInput.Text;
        // An existing variable keeps its value: nothing is added, and the typed name stays in the
        // field.
        if (LocalStoryVariable.Get(name) is not null)
            return;
        // The store gets the variable before the row and the announcement, so a listener that
        // looks it up finds it.
        LocalStoryVariable.SetVariableValue(name, 0);
        OnUpdateVariable(name, 0, isNew: true);
        _addVariableNameInput.Text = "";
        onNewVariable?.Invoke(name);
    }

    public void SetupStoryVariableDisplay()
    {
        foreach (var (name, value) in LocalStoryVariable.GetAllVariables())
            AddDisplayDict(name, RowParam(name, value));
    }

    public void AddDisplayDict(string name, UIStoryVariable.CreateParam param)
    {
        if (!_displayDict.ContainsKey(name) && InstantiateVariableDisplay(param) is { } row)
            _displayDict[name] = row;
    }

    public void UpdateDisplayDict(string name, int value)
    {
        if (_displayDict.TryGetValue(name, out var row))
            row.SetVariableValueText(value);
    }

    /// <summary>A deleted row takes its entry along, so that the name can be added again.</summary>
    UIStoryVariable.CreateParam RowParam(string name, int value) =>
        new(name, value)
        {
            onSetValue = typed =>
            {
                LocalStoryVariable.SetVariableValue(name, typed);
                // The row shows the value read back from the store, not the typed number.
                UpdateDisplayDict(name, LocalStoryVariable.Get(name)!.value);
            },
            onDelete = () =>
            {
                LocalStoryVariable.Remove(name);
                _displayDict.Remove(name);
            },
        };

    public UIStoryVariable? InstantiateVariableDisplay(UIStoryVariable.CreateParam param)
    {
        // Without a parent there is nowhere to put the row; the null keeps AddDisplayDict from
        // recording one.
        if (!_storyVariableDisplayParent.Exists())
            return null;
        var row = _storyVariableDisplayTemplate.Instantiate(_storyVariableDisplayParent);
        // Joined delegates run in order, so the entry leaves the dictionary before Destroy counts
        // what is left: deleting the only row gives 0 and shows the hint.
        row.Setup(param with { onDelete = param.onDelete + (() => Destroy(row)) }, showDelete: true);
        _emptyHint.Active = false;
        return row;
    }

    void Destroy(UIStoryVariable row)
    {
        row.Node.Destroy();
        _emptyHint.Active = _displayDict.Count == 0;
    }

    /// <summary>Whether the reader's name can be edited too, and who hears of changes.</summary>
    public sealed record Param(
        bool showAvatarNameField = false,
        string avatarName = "",
        Action<string>? onUpdateAvatarName = null,
        Action? onClose = null,
        Action<string>? onNewVariable = null
    );
}
