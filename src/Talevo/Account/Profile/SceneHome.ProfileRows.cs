/*
 * Turns story previews into the profile's cards and decides what happens on a tap on a card, on
 * see-all or on the add-slot button. ProfileRows packs it all into one CategoryParam for
 * UIProfile, which calls back for the favourite and finished shelves once it has a parent node for
 * them. A slot purchase runs from OfferCheckpointSlot through its dialog to BuyCheckpointSlot, and
 * OnRecvCheckpointData redraws the slots from gameState.
 */
using Talevo.Account.Profile;
using Talevo.Home.Cards;
using Talevo.Home.Catalogue;
using static Talevo.Home.Catalogue.CategoryContent;

namespace Talevo.Home;

// The profile's story rows and checkpoint slots.
public sealed partial class SceneHome
{
    /// <summary>
    /// Also compared with a shelf's own name to choose its see-all request, so it must match the
    /// name the shelf arrives with.
    /// </summary>
    const string FavoritesName = "เรื่องโปรด";

    /// <summary>A shelf with no more stories than this has no see-all.</summary>
    const int ShortShelf = 3;

    /// <summary>
    /// The category is the first name that is not one of the three general ones: "แนะนำ", "นิยาย",
    /// "ผี" gives "ผี". If none is left it is an empty string.
    /// </summary>
    static StoryData FavoriteOf(StoryPreviewV3 it) =>
        new(
            (int)it.story_id,
            it.image,
            it.name,
            it.authors,
            it.update_status,
            it.update_at,
            it.statuses,
            isLightNovel: it.is_light_novel == 1,
            category: Array.Find(it.categories, name => name is not ("แนะนำ" or FavoritesName or "นิยาย")) ?? ""
        );

    /// <summary>
    /// An image "a" is looked up as "a_continue". The light-novel flag and the category keep their
    /// defaults.
    /// </summary>
    static StoryData FinishedOf(StoryPreviewV3 it) =>
        new((int)it.story_id, it.image + "_continue", it.name, it.authors, it.update_status, it.update_at, it.statuses);

    StoryParam ProfileContinueCard(StoryPreviewV3 preview, int index)
    {
        var story = StoryData.BeingRead(preview);
        // The card keeps what CardOf gave it except the thumbnail loader, which is replaced by the
        // one for stories being read.
        return CardOf(story, Open) with
        {
            LoadThumbnail = show => resourceLoader.LoadContinueStoryThumbnail(story.Thumbnail, show),
        };

        void Open()
        {
            NetworkHelper.SendRequestStory(preview.story_id);
            GameFirebase.ProfileStorySlot(ContinueName, index);
        }
    }

    UIProfile.CategoryParam ProfileRows(StoryPreviewV3[] reading, StoryCategoryV3 favorite, StoryCategoryV3 ended) =>
        new(
            new(
                ContinueName,
                [.. reading.Select(ProfileContinueCard)],
                () => SeeAllFromProfile(ContinueName, NetworkHelper.SendRequestStoryRecentReadMore)
            ),
            new(gameState.GetCheckpoint(), OfferCheckpointSlot),
            (parent, template) => SetupProfileStoryCategoryContent(favorite, FavoriteOf, parent, template),
            (parent, template) => SetupProfileStoryCategoryContent(ended, FinishedOf, parent, template)
        );

    void SetupProfileStoryCategoryContent(
        StoryCategoryV3 shelf,
        Converter<StoryPreviewV3, StoryData> storyOf,
        Node parent,
        UICategory template
    )
    {
        var cards = SetStoryData(
            Array.ConvertAll(shelf.story, storyOf),
            (index, storyId, _) =>
            {
                GameFirebase.ProfileStorySlot(shelf.name, index);
                RequestStory((uint)storyId);
            }
        );
        // A shelf with any name but FavoritesName gets the request for finished stories.
        Action request =
            shelf.name == FavoritesName
                ? () => NetworkHelper.SendRequestStoryFavoriteMoreWithType(nameof(StoryCategoryType.all))
                : NetworkHelper.SendRequestStoryEndedMore;
        categoryContent.SetupProfileStoryCagetoryContent(
            new(shelf.name, cards, () => SeeAllFromProfile(shelf.name, request)),
            parent,
            template,
            showSeeAll: cards.Length > ShortShelf
        );
    }

    void SeeAllFromProfile(string row, Action request)
    {
        // Set before the request goes out, so it is in place whenever the answer comes.
        moreType = MoreType.StoryMore;
        GameFirebase.ProfileStorySeeAll(row);
        request();
    }

    void OfferCheckpointSlot()
    {
        GameFirebase.ProfileCheckpointAddSlot("click");
        // The checkpoint is not null here, because UIProfile builds the row with the add button
        // only for a checkpoint with slots. The cost is read once, so the dialog's label and the
        // later wallet check use the same number.
        var cost = gameState.GetCheckpoint()!.UnlockCost;
        dialogBuilder.NewConfirmPurchaseWithCurrencyDialog(
            "แจ้งเตือน",
            "คุณต้องการซื้อจุดเช็กพอยต์เพิ่มหรือไม่",
            () => BuyCheckpointSlot(cost),
            onClose: null,
            $"ซื้อเลย {cost}",
            GameType.CurrencyType.Diamond
        );
    }

    void BuyCheckpointSlot(int cost)
    {
        // Having exactly the cost is enough: for a cost of 30, 29 non-free diamonds lead to
        // InsufficientCurrency and 30 send the unlock.
        if (gameState.GetWallet().GetNonFreeDiamond() < cost)
        {
            // Free diamonds do not pay for a slot, so they must not count when the pack to offer is chosen.
            InsufficientCurrency(GameType.CurrencyType.NonFreeDiamond, cost, NetworkHelper.SendUnlockCheckpointSlot);
            return;
        }
        GameFirebase.ProfileCheckpointAddSlot("unlock");
        NetworkHelper.SendUnlockCheckpointSlot();
    }

    void OnRecvCheckpointData(CheckpointWithName[] datas, uint slotCount, ulong unlockCost)
    {
        // Until gameState holds a checkpoint there is nothing to redraw.
        if (gameState.GetCheckpoint() is { } checkpoint)
            profileContent.UpdateCheckpointData(new(checkpoint.Data, checkpoint.SlotCount, checkpoint.UnlockCost));
    }
}
