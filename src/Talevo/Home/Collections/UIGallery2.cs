using Talevo.Home.Lazy;

namespace Talevo.Home.Collections;

/// <summary>The page of one set of pictures, as a grid of thumbnails.</summary>
public class UIGallery2 : Component
{
    const int FirstLoad = 24;

    public Node galleryParent = null!;
    public UIGalleryImage galleryTemplate = null!;
    public UIText collectionNameText = null!;
    public UIText collectionCountText = null!;
    public ScrollView scroll = null!;
    public Node emptyState = null!;

    /// <summary>Makes the pictures as the reader scrolls; without it they are all made in turn.</summary>
    public UILazyLoad? lazyLoad;

    Routine? building;

    public void Setup(Param param)
    {
        building?.Stop();
        galleryParent.DestroyChildren();
        (collectionNameText.Text, collectionCountText.Text) = (param.CollectionName, param.CollectionCount);
        emptyState.Active = param.GalleryParams.Length == 0;
        if (lazyLoad is null)
        {
            building = StartRoutine(SetupGalleryCollection(param.GalleryParams, param.Unlockable));
            return;
        }

        lazyLoad.Setup(
            new()
            {
                scrollRect = scroll,
                itemCount = param.GalleryParams.Length,
                initialLoad = FirstLoad,
                onCreateItem = index => CreatePicture(param.GalleryParams[index], param.Unlockable),
            }
        );
    }

    /// <summary>Makes the pictures one a frame.</summary>
    protected virtual IEnumerator<Wait> SetupGalleryCollection(GalleryParam[] pictures, bool unlockable)
    {
        foreach (var picture in pictures)
        {
            CreatePicture(picture, unlockable);
            yield return Wait.NextFrame;
        }
    }

    protected override void OnDisable() => scroll.VerticalPosition = 1;

    void CreatePicture(GalleryParam picture, bool unlockable)
    {
        var view = galleryTemplate.Instantiate(galleryParent);
        if (picture.Unlock)
        {
            view.Setup(picture.LoadThumbnail, picture.Premium, picture.Callback);
            return;
        }

        if (picture.Premium)
            view.LockGold();
        else
            view.Lock();
        if (unlockable)
            view.SetupUnlockable(picture.UnlockCallback);
    }

    /// <param name="Callback">Runs on a tap on the unlocked picture.</param>
    /// <param name="UnlockCallback">Runs on a tap on the locked one, in a set that can be unlocked.</param>
    public sealed record GalleryParam(
        bool Unlock,
        bool Premium,
        Action<Action<Sprite?>>? LoadThumbnail,
        Action? Callback,
        Action? UnlockCallback = null
    );

    public sealed record Param(
        GalleryParam[] GalleryParams,
        string CollectionName,
        string CollectionCount,
        bool Unlockable = false
    );
}
