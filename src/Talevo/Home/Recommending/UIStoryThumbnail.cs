/*
 * Fills one row of a ranking in a single Setup call, with the place deciding the colours and the
 * categories joined by commas.
 */
namespace Talevo.Home.Recommending;

/// <summary>A story in a ranking; the first place stands out.</summary>
public sealed class UIStoryThumbnail : Component
{
    public ButtonManager button = null!;
    public UIText orderText = null!;
    public PageSelecter orderBackground = null!;
    public UIAssetLoading picture = null!;
    public UIText nameText = null!;
    public UIText subCategoryText = null!;

    public void Setup(
        int storyOrder,
        Action<Action<Sprite?>> loadImage,
        string storyName,
        string[] subCategories,
        Action onClick
    )
    {
        button.AddAndReplaceListener(onClick);
        (orderText.Text, orderText.Color) = ($"{storyOrder}", storyOrder == 1 ? Theme.OnColor : Theme.Text);
        // Page 1 is the disc for the first place: order 1 selects it, orders 2 and 3 select page
        // 0. The number's colour above follows the same test, so the two must change together.
        orderBackground.SetSelectPage(storyOrder == 1 ? 1 : 0);
        picture.LoadImage(loadImage);
        (nameText.Text, subCategoryText.Text) = (storyName, string.Join(", ", subCategories));
    }
}
