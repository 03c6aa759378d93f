namespace Talevo.UI.Lists;

/// <summary>A list of languages to choose from.</summary>
public sealed class LanguageList : UIListBase<Database.Language>;
