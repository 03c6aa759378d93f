/*
 * Fills one chip with a category's name, colours and font size. UIStoryCategoryGroup copies the
 * chip from its hidden template and runs Setup on each copy.
 */
namespace Talevo.Home.Recommending;

/// <summary>The name of a category on its colour.</summary>
public sealed class UICategoryButton : Component
{
    public Box buttonBackground = null!;
    public UIText buttonText = null!;

    public void Setup(UIStoryCategoryGroup.CategoryData category)
    {
        buttonBackground.Color = category.BgColor;
        (buttonText.Text, buttonText.Color, buttonText.FontSize) = (
            category.Name,
            category.TextColor,
            category.FontSize
        );
    }
}
