/*
 * Builds one row per language from a template and joins the rows' toggles in a SingleSelect.
 * Turning a row on runs its onClick, records the language in _selectingLanguage and rewrites the
 * labels in that language. The confirm button then reports the recorded language.
 */
namespace Talevo.UI.Dialogs.Bodies;

/// <summary>Lets the reader choose a story's language; its own labels follow the choice.</summary>
public sealed class UIDialogSelectLanguage : UINotice
{
    public UILanguageButton? _languageTemplate;
    public SingleSelect? _singleSelect;
    public LocalizeText[] _localizeTextList = [];

    /// <summary>
    /// The name labels of the rows, gathered by AddRow so that UpdateLocalizeText can rewrite them
    /// with the dialog's own texts.
    /// </summary>
    readonly List<LocalizeText> languageNames = [];
    Database.Language _selectingLanguage;

    public void Setup(SetupParam param)
    {
        // The lambda reads _selectingLanguage when it runs, so it reports the latest choice and
        // not the one at setup.
        Setup("", "โปรดเลือกภาษา", () => param.onConfirm?.Invoke(_selectingLanguage), showBtn: true);
        Node.Get<UIDialogBase>()?.AddCloseEvent(param.onClose);
        if (_singleSelect is null || _languageTemplate is null)
            return;
        foreach (var language in param.languageParams)
            AddRow(_languageTemplate.Instantiate(_singleSelect.Node), language, _singleSelect);
        // Comes after the rows, since the index counts the toggles added above. It turns the row
        // on as a click would, so that language's onClick runs too; if the group is not yet
        // created, this waits for its OnCreate.
        _singleSelect.SetSelect(param.selectingIndex);
    }

    public void UpdateLocalizeText(Database.Language language)
    {
        foreach (var text in _localizeTextList.Concat(languageNames))
            text.UpdateMessage(language);
    }

    void AddRow(UILanguageButton row, LanguageParam choice, SingleSelect group)
    {
        if (row.Node.GetInChildren<LocalizeText>() is { } name)
        {
            name.SetLocalizeKey($"language_{choice.language}");
            name.UpdateMessage(choice.language);
            languageNames.Add(name);
        }
        // The row's listener is added before AddSelect adds the group's; the group turning the
        // toggle off there does not count as a choice, as the row reacts only to on.
        row.Setup(
            choice.loadLanguangeFlag,
            () =>
            {
                choice.onClick?.Invoke();
                _selectingLanguage = choice.language;
                UpdateLocalizeText(choice.language);
            }
        );
        if (row.Toggle is { } toggle)
            group.AddSelect(toggle);
    }

    /// <summary>The languages on offer and the one selected at first.</summary>
    public readonly record struct SetupParam(
        LanguageParam[] languageParams,
        Action<Database.Language>? onConfirm,
        Action? onClose,
        int selectingIndex
    );

    /// <summary>One language on offer.</summary>
    public readonly record struct LanguageParam(
        Action<Action<Sprite?>>? loadLanguangeFlag,
        Action? onClick,
        Database.Language language
    );
}
