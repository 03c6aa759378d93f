/*
 * Connects a story's picture sets to the server and the gallery page. PreSetupCollection makes
 * empty cards, then SetCollectionData looks up each preview in assetsConfig and
 * AssignCollectionData fills the cards. Pressing a card only sends a request; the page opens when
 * OnRecvGalleryData gets the answer. From there a picture can be zoomed or, through OfferPicture,
 * bought. OnUpdateGalleryPreview replaces one set's data and fills the row again.
 */
using Talevo.Home.Collections;
using Talevo.Home.Menu;
using Talevo.Home.StoryPage;
using Talevo.Home.Switcher;
using static Talevo.Content.Stories.AssetsConfig;
using static Talevo.Content.Stories.AssetsConfig.ImageWithThumb;

namespace Talevo.Home;

// A story's sets of pictures and their gallery page.
public sealed partial class SceneHome
{
    // Of the set that was pressed last; the server's answer does not repeat them.
    string collectionName = "";
    string maxCollectionCount = "";

    UIGallery2 gallery => homeScreen.Widget<UIGallery2>(UIHomeScreen.Pages.Gallery);

    /// <summary>
    /// An unknown label gives null instead of being dropped, so the result keeps its place beside
    /// GalleryPreview and GalleryUnlockDatas, which are matched by index; UICollection hides the
    /// card of a null.
    /// </summary>
    StoryContent.CollectionData? CollectionOf(GalleryPreview preview)
    {
        if (assetsConfig.TryGetGallery(preview.label, out var set))
            return new(preview.label, set.Title, (int)preview.count, set.Collection.Count, set.Image);
        Log.Warning("GalleryData not found for label: " + preview.label);
        return null;
    }

    /// <summary>The set of that label, else the story's default set.</summary>
    GalleryData? GalleryOf(string label)
    {
        if (assetsConfig.TryGetGallery(label, out var set))
            return set;

        // A page that has arrived since the question was asked has other tables, or none yet.
        Log.Warning($"gallery data {label} not found");
        return assetsConfig.TryGetGallery("default", out set) ? set : null;
    }

    void LoadGalleryThumbnail(ImageWithThumb picture, Action<Sprite?> show)
    {
        Log.Info("[test] load image: " + picture.Thumb);
        // Returns without calling show, so the caller's picture stays as it was. Below, every type
        // other than MINICG is fetched as a CG.
        if (picture.Type == ImageType.NONE)
            return;
        var type =
            picture.Type == ImageType.MINICG ? StoryThumbnailCache.AssetType.MiniCG : StoryThumbnailCache.AssetType.CG;
        gameState.GetStoryThumbnailCache().Get(picture.Thumb, assetsLoader, type, show);
    }

    /// <summary>
    /// Each Listen call takes a subscription and its undoing, so both lambdas must name the same
    /// event and handler.
    /// </summary>
    void ListenForCollections()
    {
        Listen(() => receiver.OnGalleryData += OnRecvGalleryData, () => receiver.OnGalleryData -= OnRecvGalleryData);
        Listen(
            () => receiver.OnUpdateGalleryPreview += OnUpdateGalleryPreview,
            () => receiver.OnUpdateGalleryPreview -= OnUpdateGalleryPreview
        );
    }

    /// <summary>
    /// Has to run before SetCollectionData: AssignData fills only the cards that exist and makes
    /// none itself.
    /// </summary>
    void PreSetupCollection() => storyContent.collection.PreSetup(story.GalleryPreview.Length);

    void SetCollectionData()
    {
        if (storyState is null)
        {
            Log.Error("storyState is null");
            return;
        }
        if (assetsConfig is null)
        {
            Log.Error("assetsConfig is null");
            return;
        }
        story.CollectionData = Array.ConvertAll(story.GalleryPreview, CollectionOf);
        AssignCollectionData((uint)story.ChapterData.StoryId, story.GalleryUnlockDatas);
    }

    /// <summary>
    /// The card actions capture storyId, so a press asks for the story whose cards were filled,
    /// whichever is open by then.
    /// </summary>
    void AssignCollectionData(uint storyId, GalleryUnlockData[] unlockDatas)
    {
        storyContent.collection.AssignData(Array.ConvertAll(story.CollectionData, ButtonOf), unlockDatas);

        UICollection.Param? ButtonOf(StoryContent.CollectionData? set) =>
            set is null
                ? null
                : new(
                    set.Name,
                    $"{set.Count}",
                    $"{set.MaxCount}",
                    show => assetsLoader.LoadGallery(set.Image, show),
                    () => Open(set)
                );

        void Open(StoryContent.CollectionData set)
        {
            (collectionName, maxCollectionCount) = (set.Name, $"/{set.MaxCount}");
            NetworkHelper.SendGalleryData(storyId, set.Label);
        }
    }

    void OnRecvGalleryData(
        string label,
        ulong[] unlock_data,
        uint unlockable,
        ulong[] unlock_cost,
        ulong[] premium_data
    )
    {
        // Comes before the checks, so that an answer that is then ignored still takes the loading
        // screen away.
        UILoading.Close();

        if (storyState is null || GalleryOf(label) is not { } set)
            return;
        // A picture is known by its position in the set: unlock_data of 0 and 2 opens the first
        // and the third. Pictures beyond the price list cost the last price, so with costs 5 and
        // 10 index 4 reads min(4, 1) = 1 and costs 10. An empty list would give index -1, hence
        // the check on its length below.
        var pictures = set.Collection.Select(
            (picture, index) =>
                new UIGallery2.GalleryParam(
                    Unlock: unlock_data.Contains((ulong)index),
                    Premium: premium_data.Contains((ulong)index),
                    show => LoadGalleryThumbnail(picture, show),
                    () => UIZoomImage.New(picture.Image, picture.Type, assetsLoader),
                    () => OfferPicture(label, index, (int)unlock_cost[Math.Min(index, unlock_cost.Length - 1)])
                )
        );
        // Without a price nothing can be sold.
        var forSale = unlockable != 0 && unlock_cost.Length > 0;
        // The stored maximum already has its slash, so 3 unlocked pictures and "/12" join to
        // "3/12".
        gallery.Setup(new([.. pictures], collectionName, unlock_data.Length + maxCollectionCount, forSale));
        // An answer that arrives while the gallery is open only refills it.
        if (homeScreen.GetCurrentPage() != UIHomeScreen.Pages.Gallery)
            homeScreen.ShowPage(UIHomeScreen.Pages.Gallery);
        homeMenu.SetPage(UIHomeMenu.Pages.Hide);
    }

    void OfferPicture(string label, int index, int cost)
    {
        // Copied now, because the dialog is answered later and story may be another one by then.
        var storyId = story.StoryId;
        dialogBuilder.NewUnlockGalleryConfirmDialog(
            "ปลดล็อคภาพ",
            $"คุณต้องการจะปลดล็อคภาพ\nตำแหน่งที่ {index + 1} ใช่หรือไม่?",
            () =>
            {
                // The wallet is read at the moment of confirming, not when the dialog opens. If it
                // falls short, Unlock is handed on to InsufficientCurrency. The reader sees index
                // + 1, while the server gets the index from zero.
                if (gameState.GetWallet().GetTotalDiamond() >= cost)
                    Unlock();
                else
                    InsufficientCurrency(GameType.CurrencyType.Diamond, cost, Unlock);
            },
            confirmBtnText: $"ปลดเลย! {cost}"
        );

        void Unlock() => NetworkHelper.SendUnlockGalleryImage(storyId, label, (uint)index);
    }

    void OnUpdateGalleryPreview(string label, GalleryPreview preview, GalleryUnlockData unlockData)
    {
        // Without an open story the search runs over an empty array and gives -1, the same as for
        // a label the story does not have.
        var index = Array.FindIndex(storyState?.GalleryPreview ?? [], it => it.label == label);
        if (index < 0)
            return;
        story.GalleryPreview[index] = preview;
        // The unlock data may be shorter than the previews; AssignData then uses a blank entry for
        // the missing ones.
        if (index < story.GalleryUnlockDatas.Length)
            story.GalleryUnlockDatas[index] = unlockData;
        SetCollectionData();
    }

    /// <summary>
    /// Undoes what opening the gallery did: the story page returns, the menu that OnRecvGalleryData
    /// hid is shown again, and the story's scroll resumes.
    /// </summary>
    void BackToCollection()
    {
        homeScreen.ShowObjPage(UIHomeScreen.Pages.Story);
        ShowStoryMenu();
        storyContent.GetStoryScroll().Resume();
    }
}
