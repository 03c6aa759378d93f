/*
 * Names the events of opening, buying, donating to and reading stories. Most details are written
 * into the event name, while StoryBeginChapter and ShareStory send theirs as a payload. A payload
 * reaches only the activity report and the log, so analytics sees the bare name for those two.
 */
namespace Talevo.Services.Analytics;

public static partial class GameFirebase
{
    public static void OpenNovel() => LogMessage("open_novel");

    public static void OpenNovelFromIndex() => LogMessage("novel_ep_list");

    public static void OpenNovelFromHamburger() => LogMessage("novel_ep_burgerBar");

    public static void NovelNextEp() => LogMessage("novel_next_ep");

    public static void NovelBuyAll(string? type) => LogBuyAll("novel_buyAll_", type);

    public static void CancelBuyAll(string? type) => LogBuyAll("cancel_buyAll_", type);

    public static void NovelBuyAllComplete() => LogMessage("buy_all_complete");

    public static void OpenDonate() => LogMessage("open_donate");

    public static void ConfirmDonate() => LogMessage("confirm_donate");

    public static void CancelDonate() => LogMessage("cancel_donate");

    public static void DonateComplete() => LogMessage("donate_complete");

    public static void DonateChoice(string choice) => LogMessage($"open_donate_choice_{choice}");

    /// <summary>
    /// The member names of the anonymous object are the field names handed to Json.Write, so
    /// renaming story_id or room_name changes the report's data.
    /// </summary>
    public static void StoryBeginChapter(long storyId, string roomName) =>
        LogMessage("story_begin_chapter", payload: new { story_id = storyId, room_name = roomName });

    public static void ShareStory(long storyId, string target) =>
        LogMessage("share_story", payload: new { story_id = storyId, target });

    public static void EndRoomRecommendButton() => LogMessage("click_story_interested_button");

    public static void ExitRoom(long storyId) => LogMessage($"back_to_story_view({storyId})");

    public static void ContinueRead(long storyId) => LogMessage($"continue_in_game({storyId})");

    /// <summary>
    /// Story 12 at "lobby" gives "video_ads_lobby(12)", with "_complete" added once complete is
    /// true.
    /// </summary>
    public static void ReadWithAds(long storyId, string location, bool complete) =>
        LogMessage($"video_ads_{location}({storyId}){(complete ? "_complete" : "")}");

    public static void ReadWithInsufficientAds(long storyId, string location) =>
        LogMessage($"insufficient_video_ads_{location}({storyId})");

    public static void Skip(string type) => LogMessage($"skip_choice_{type}");

    public static void OpenCheckpointDetail(long storyId) => LogMessage($"open_checkpoint_detail_{storyId}");

    public static void ResetToCheckpoint(long storyId, string label) =>
        LogMessage($"reset_to_checkpoint_{storyId}_{label}");

    /// <summary>
    /// Lets through only the two listed places and logs nothing for null or another type. From
    /// NovelBuyAll, "burger_bar" becomes "novel_buyAll_burger_bar"; a new place must be added here
    /// before its events appear.
    /// </summary>
    static void LogBuyAll(string prefix, string? type)
    {
        if (type is "story_view" or "burger_bar")
            LogMessage(prefix + type);
    }
}
