using System.Text.RegularExpressions;

namespace Talevo.UI.Dialogs.Bodies;

/// <summary>The window in which the reader names their character.</summary>
public sealed partial class UICreateNameNew : CloseUIEvent
{
    /// <summary>In text units: each Thai mark counts as one.</summary>
    const int AlphabetsLength = 8;

    public TextField? createName;
    public Param param;

    [GeneratedRegex(@"^[A-Za-zก-๛0-9]+\z")]
    private static partial Regex AlphabetsValidate { get; }

    public void Setup(Param callbacks) => param = callbacks;

    public void DoCreateName()
    {
        var name = createName?.Text ?? "";

        // The field is where a name that is turned down gets mended; the warning hands it the keys back.
        if (!AlphabetsValidate.IsMatch(name) || name.Length > AlphabetsLength)
            createName?.BeginEditing();
        if (name.Length == 0)
            param.OnWarnEnterName?.Invoke();
        else if (!AlphabetsValidate.IsMatch(name))
            param.OnWarnSpecialChar?.Invoke();
        else if (name.Length > AlphabetsLength)
            param.OnWarnOverCharCountLimit?.Invoke();
        else
            CloseAfter(() => param.OnCreateName?.Invoke(name));
    }

    protected override void OnStart()
    {
        createName?.Submitted.Add(_ => DoCreateName());
        createName?.BeginEditing();
    }

    /// <summary>What happens to a good name, and the warning for each kind of bad one.</summary>
    public record struct Param(
        Action<string>? OnCreateName = null,
        Action? OnWarnEnterName = null,
        Action? OnWarnSpecialChar = null,
        Action? OnWarnOverCharCountLimit = null
    );
}
