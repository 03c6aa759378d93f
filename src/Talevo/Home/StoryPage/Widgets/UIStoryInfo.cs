using Talevo.Home.Recommending;

namespace Talevo.Home.StoryPage.Widgets;

/// <summary>Who made a story, what kind it is and what it is about.</summary>
public sealed class UIStoryInfo : Component
{
    public UIText author = null!;
    public UIText artist = null!;
    public UIStoryCategoryGroup categoriesGroup = null!;
    public LocalizeText status = null!;
    public StretchableText synopsisV2 = null!;

    public void Setup(Param param)
    {
        Credit(author, param.Author);
        Credit(artist, param.Artist);
        categoriesGroup.Setup(param.Categories);
        status.SetLocalizeKey(param.Status);
        synopsisV2.SetText(param.Synopsis);
    }

    static void Credit(Label label, string names) => (label.Text, label.Node.Parent!.Active) = (names, names != "");

    /// <param name="Status">A key of the localisation table.</param>
    public sealed record Param(
        string Author,
        string Artist,
        UIStoryCategoryGroup.CategoryData[] Categories,
        string Synopsis,
        string Status
    );
}
