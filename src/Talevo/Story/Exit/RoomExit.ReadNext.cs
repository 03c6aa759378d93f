/*
 * Offers the next episode at the end of the road. The server's answer brings a story and its cost,
 * ShowPlayNextDialog opens the dialog with them, and ReadNext turns the reader's choice into one
 * of several read requests. A refusal for want of tickets leads through a top-up back to the same
 * dialog.
 */
using Talevo.Shop.Ads;
using Talevo.Story.Ending;
using Talevo.Story.Shared;

namespace Talevo.Story.Exit;

public sealed partial class RoomExit
{
    int nextRoomCost;
    /// <summary>
    /// Kept from the server's last offer, because the other callers of ShowPlayNextDialog know only
    /// a story and a cost.
    /// </summary>
    int storyStatus;
    UIEndRoom? uiEndRoom;

    void OnRecvShowPlayNextDialog(uint story_id, ulong ticket_cost, ulong remain_ads, uint story_status)
    {
        storyStatus = (int)story_status;
        ShowPlayNextDialog(story_id, (int)ticket_cost);
    }

    void OnRecvRequestReadWithInsufficientTicket(uint story_id, ulong ticket_cost, ulong remain_ads)
    {
        var cost = (int)ticket_cost;
        services.OfferTopUp(GameType.CurrencyType.Ticket, cost, () => ShowPlayNextDialog(story_id, cost));
        StopWaiting();
    }

    void OnUpdateAdsReadToken(uint token, ulong regen)
    {
        // Token updates also arrive while no end-of-room dialog is open.
        if (!uiEndRoom.Exists())
            return;
        uiEndRoom.UpdateAds(Wallet.GetAdsReadStoryToken(), Wallet.GetAdsReadStoryTokenMax());
        uiEndRoom.UpdateAdsTimer(services.GameState.GetAdsReadTokenRegenTimer());
    }

    void ShowPlayNextDialog(uint storyId, int cost)
    {
        // Lets ExitRoom open the dialog again without a second question to the server.
        nextRoomCost = cost;
        var language = RoomServices.LanguageOf(storyId);
        StopWaiting();
        Dialogs.NewEndRoomWithPlayNextDialog(
            new(
                services.GameState,
                (int)storyId,
                cost,
                storyStatus,
                onExitRoom: () =>
                {
                    GameFirebase.ExitRoom(storyId);
                    NetworkHelper.SendExitRoom();
                },
                onReadNext: () => ReadNext(storyId, language, cost),
                onRequestReadTicket: () => NetworkHelper.SendRequestReadCheckCurrencyWithLanguage(storyId, language),
                onRecommendStory: () =>
                {
                    GameFirebase.EndRoomRecommendButton();
                    NetworkHelper.SendExitRoomToRecommend(storyId);
                },
                disableEmptyClickClose: ImageOnExitList.Count > 0
            ),
            dialog => uiEndRoom = dialog
        );
    }

    void ReadNext(uint storyId, string language, int cost)
    {
        // The first match wins. A story pass timer that lies ahead of now sends the free request
        // whatever the cost. With a cost of 3, 2 ad tokens lead to the currency check and 3 to an
        // ad read, which goes through VideoAdsUtility only when HasNoAdsTime is false.
        if (services.GameState.GetStoryPassCooldownTimer((int)storyId) > Time.LocalNow)
            NetworkHelper.SendRequestFreeReadWithLanguage(storyId, language);
        else if (cost == 0 || Wallet.GetAdsReadStoryToken() < cost)
        {
            GameFirebase.ContinueRead(storyId);
            NetworkHelper.SendRequestReadCheckCurrencyWithLanguage(storyId, language);
        }
        else if (services.GameState.HasNoAdsTime)
            NetworkHelper.SendRequestAdsReadWithLanguage(storyId, language);
        else
            VideoAdsUtility.ReadWithVideo(storyId, language, cost, "in_game", services.GameState, Dialogs);
    }
}
