/*
 * Builds the grid of special pictures one tile per frame, which spreads the cost of a large
 * collection. An unlocked picture gets its thumbnail and tap callback; a locked one is drawn
 * locked and gets neither.
 */
using Talevo.Home.Collections;
using Talevo.Home.Switcher;

namespace Talevo.Shop.Moments;

/// <summary>The grid of the reader's special pictures, where a locked one cannot be bought.</summary>
public sealed class UIGlobalGallery : UIGallery2
{
    protected override IEnumerator<Wait> SetupGalleryCollection(GalleryParam[] pictures, bool unlockable)
    {
        foreach (var picture in pictures)
        {
            yield return Wait.NextFrame;
            var view = galleryTemplate.Instantiate(galleryParent);
            if (picture.Unlock)
                view.Setup(picture.LoadThumbnail, picture.Premium, picture.Callback);
            else
                view.Lock();
        }
    }

    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.GlobalGallery))]
    static Node Page() => CollectionTemplates.Gallery("GlobalGallery", new UIGlobalGallery());
}
