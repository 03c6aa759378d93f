/*
 * Fills the bar under a story's page and turns its buttons into requests to read. SetupStoryMenu
 * takes a snapshot of the story and the wallet, so it has to run again for changed values to show.
 * OnPlayStory either asks for a free read or lets the reader choose between ReadWithTickets and
 * ReadWithAds. Both send the story's id with the language selected at that moment.
 */
using Talevo.Home.Menu;
using Talevo.Home.StoryPage;
using Talevo.Shop.Ads;
using static Talevo.Home.StoryPage.SceneStoryState;

namespace Talevo.Home;

// The bar under a story's page, and the ways to pay for an episode. Only the server starts a room.
public sealed partial class SceneHome
{
    /// <summary>Where the analytics say that an episode was started from.</summary>
    const string Lobby = "lobby";

    string storyLanguage => story.SelectingLanguage.ToString();

    void SetupStoryMenu()
    {
        gameState.WatchAdsReset();
        var (chapter, wallet) = (story.ChapterData, gameState.GetWallet());
        var isIndex = story.ViewType == StoryViewType.Index;
        // An episode already begun is free to resume whatever it costs: a cost of 3 with status
        // Incomplete gives IsFree and "play_resume".
        var isBegun = chapter.Status == StoryContent.RoomStatus.Incomplete;
        // In the Index view the play button ignores its free flag and runs the episode index's
        // current action, or does nothing if there is none. Token counts beyond the range of int
        // are clamped to its limits instead of wrapping.
        homeMenu.SetupStoryMenu(
            new()
            {
                StoryId = chapter.StoryId,
                Cost = new(
                    isIndex ? UIHomeMenu.CurrencyType.Diamond : UIHomeMenu.CurrencyType.Ticket,
                    chapter.StoryCost
                ),
                PlayBtnText = isBegun ? "play_resume" : "play_new",
                IsFree = chapter.StoryCost == 0 || isBegun,
                Favorite = story.StoryContent.Favorite,
                StoryPassTimer = gameState.GetStoryPassCooldownTimer(chapter.StoryId),
                OnPlayStory = isIndex ? _ => storyEpIndex.GetPlayCurrentEpisodeAction()?.Invoke() : OnPlayStory,
                OnRequireStory = OnRequireStory,
                OnRecommendedStory = OnRecommendedStory,
                OnFavorite = ToggleFavorite,
                OnVote = OfferVote,
                SubscribeOnStoryPassCooldownTimer = gameState.SubscribeOnStoryPassCooldownTimer,
                UnsubscribeOnStoryPassCooldownTimer = gameState.UnsubscribeOnStoryPassCooldownTimer,
                ClearOnStoryPassCooldownTimer = gameState.ClearOnStoryPassCooldownTimer,
                OpenDonateDialog = OpenDonateDialog,
                AdsRemain = int.CreateSaturating(wallet.GetAdsReadStoryToken()),
                AdsMax = int.CreateSaturating(wallet.GetAdsReadStoryTokenMax()),
                AdsRegenTime = wallet.GetAdsReadRegenTime(),
                Language = story.SelectingLanguage,
                GameState = gameState,
                DialogBuilder = dialogBuilder,
            }
        );
    }

    void OnPlayStory(bool playFree)
    {
        // A pending suggestion is ended and cleared before any read request goes out, for free and
        // paid reading alike.
        if (gameState.isRecvSceneSuggestStoryNew)
        {
            NetworkHelper.SendEndSuggestStoryNew();
            gameState.ClearRecommendStory();
        }
        if (playFree)
        {
            NetworkHelper.SendRequestFreeReadWithLanguage(story.StoryId, storyLanguage);
            return;
        }

        // Nothing is requested until the reader picks a currency, since both ways of paying are
        // passed as callbacks.
        var wallet = gameState.GetWallet();
        dialogBuilder.NewChooseReadCurrencyDialog(
            gameState,
            story.ChapterData.StoryCost,
            int.CreateSaturating(wallet.GetAdsReadStoryToken()),
            int.CreateSaturating(wallet.GetAdsReadStoryTokenMax()),
            gameState.GetAdsReadTokenRegenTimer(),
            ReadWithTickets,
            ReadWithAds
        );
    }

    void ReadWithTickets() => NetworkHelper.SendRequestReadCheckCurrencyWithLanguage(story.StoryId, storyLanguage);

    void ReadWithAds()
    {
        // For a cost of 2: with 2 ad tokens the read goes ahead, by a direct request during no-ads
        // time and otherwise through a video. With 1 token and 1 ticket, both too few, the ticket
        // request is sent anyway and the server answers it. With 1 token and 2 tickets, the dialog
        // offers to pay by ticket instead.
        var (cost, wallet) = (story.ChapterData.StoryCost, gameState.GetWallet());
        if (wallet.GetAdsReadStoryToken() >= cost)
        {
            if (gameState.HasNoAdsTime)
                NetworkHelper.SendRequestAdsReadWithLanguage(story.StoryId, storyLanguage);
            else
                VideoAdsUtility.ReadWithVideo(story.StoryId, storyLanguage, cost, Lobby, gameState, dialogBuilder);
        }
        else if (wallet.GetCurrency(GameType.CurrencyType.Ticket) < cost)
            ReadWithTickets();
        else
            dialogBuilder.NewInsufficientAdsReadToken(
                cost,
                () =>
                {
                    ReadWithTickets();
                    GameFirebase.ReadWithInsufficientAds(story.StoryId, Lobby);
                }
            );
    }

    void OnRequireStory()
    {
        UILoading.Show();
        // Set before the request leaves, so that it is in place by the time the answer arrives.
        moreType = MoreType.RequireStory;
        GameFirebase.StoryPrevious();
        NetworkHelper.SendRequestStoryRequireEnding(story.StoryId);
    }
}
