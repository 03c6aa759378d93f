namespace Talevo.UI.Dialogs.Bodies;

/// <summary>The tick box with which a reader puts a dialog off for some days.</summary>
public sealed class UINotShowAgain : Component
{
    public Toggle? checkBox;
    public Label? notShowAgainText;

    public void Setup(SetupParam param)
    {
        checkBox?.IsOn = false;
        checkBox?.Changed.Add(param.callback);
        if (!string.IsNullOrEmpty(param.text))
            notShowAgainText?.Text = param.text;
        SetActive(param.show);
    }

    public void SetActive(bool active) => Node.Active = active;

    /// <summary>An empty text keeps the template's.</summary>
    public readonly record struct SetupParam(Action<bool>? callback, bool show, string? text = null);
}
