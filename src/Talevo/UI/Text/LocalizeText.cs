namespace Talevo.UI.Text;

/// <summary>Fills a text from the localisation table whenever it is told the language.</summary>
public sealed class LocalizeText : Component
{
    public string localizeKey = "";
    public string appendMsg = "";
    public UIRichText? richText;
    public Label? text;

    /// <summary>The shown text changes only at the next <see cref="UpdateMessage"/>.</summary>
    public void SetLocalizeKey(string key) => localizeKey = key;

    public void UpdateMessage(Database.Language language)
    {
        var message = Database.GetLocalizeMessage(language, localizeKey) + appendMsg;
        richText?.SetMessage(message);
        text?.Text = message;
    }
}
