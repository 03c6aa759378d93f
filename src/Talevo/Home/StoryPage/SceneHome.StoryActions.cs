/*
 * Handles the story page's secondary buttons, mostly by sending a request and leaving the page as
 * it is until the server answers. Favourite shows this best: ToggleFavorite only sends, and
 * OnUpdateStoryFavorite later changes the state, the menu and the page together. Language choice
 * is also kept in Preferences, under a key for each story. The Setup methods wire the buttons and
 * need storyState to be set, since they read it through story.
 */
using System.Globalization;
using Talevo.Home.Catalogue;
using Talevo.Home.StoryPage;
using static Talevo.Core.Config.GameType;

namespace Talevo.Home;

// The story page's buttons that do not start reading: favourite, share, language, checkpoints and reset.
public sealed partial class SceneHome
{
    const string DayFormat = "d/M/yyyy";
    const int DaysBetweenNotificationSuggestions = 5;

    /// <summary>
    /// A missing or unreadable saved day fails to parse and counts as not declined. The saved day
    /// has no time of day, so whole days run from its midnight: closed on the 1st, the suggestion
    /// stays away through the 5th (4 days) and may return on the 6th (5 days).
    /// </summary>
    static bool DeclinedNotificationsLately =>
        DateTime.TryParseExact(
            Preferences.GetString(Const.ALLOW_NOTIFICATION_CANCEL_KEY),
            DayFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var day
        )
        && (Time.LocalNow - day).Days < DaysBetweenNotificationSuggestions;

    static void RememberNotificationSuggestionClosed()
    {
        // The day is written in the same format and culture that DeclinedNotificationsLately
        // parses; changing one side alone would make the saved day unreadable.
        Preferences.SetInt(Const.ALLOW_NOTIFICATION_KEY, 0);
        Preferences.SetString(
            Const.ALLOW_NOTIFICATION_CANCEL_KEY,
            Time.LocalNow.ToString(DayFormat, CultureInfo.InvariantCulture)
        );
    }

    void ToggleFavorite()
    {
        // Favorite still holds the old value after this call, so the test below reads true when
        // the reader is removing the story, and then nothing is suggested.
        NetworkHelper.SendStoryFavorite(story.StoryId, story.StoryContent.Favorite ? 0u : 1u);
        if (story.StoryContent.Favorite || CheckNotiPermission().allow || DeclinedNotificationsLately)
            return;
        dialogBuilder.NewAllowNotiSuggestDialog(
            RequestNotiPermission,
            show => assetsLoader.LoadCover(story.Image, show),
            RememberNotificationSuggestionClosed
        );
    }

    void OnUpdateStoryFavorite(uint storyId, uint favorite)
    {
        // Loading closes whichever story the answer is for, but only the story on the page is
        // updated. storyState is read directly because story would throw if no page had arrived
        // yet.
        UILoading.Close();
        if (storyState?.StoryId != storyId)
            return;
        story.StoryContent.Favorite = favorite != 0;
        homeMenu.UpdateFavoriteStatus(favorite != 0);
        storyContent.ShowFavorite(favorite != 0);
    }

    void ShareStory()
    {
        Utility.CopyTextToClipboard(Const.GetDeepLinksToStory((int)story.StoryId));
        dialogBuilder.NewMessageBubble("คัดลอกลิงก์แล้ว");
    }

    void SetupLanguage() => storyContent.SetupLanguage(story.Languages.Length > 1, () => AskLanguage(onClose: null));

    // Only once the page shows, or the back key would leave the page from under the dialog.
    void AskLanguageIfUnchosen()
    {
        // A reconnect brings the page again, with the question still open.
        if (Scenes.Find<UIDialogSelectLanguage>() is { IsClosing: false })
            return;
        // Closing the dialog without a choice settles on Thai, and ChooseLanguage saves it like
        // any other choice.
        if (story.Languages.Length > 1 && story.SelectingLanguage == Database.Language.none)
            AskLanguage(onClose: () => ChooseLanguage(Database.Language.th));
    }

    /// <summary>
    /// A selected language that is not in the list gives index -1, which is raised to 0 so that the
    /// first entry is marked.
    /// </summary>
    void AskLanguage(Action? onClose) =>
        dialogBuilder.NewSelectLanguageDialog(
            Array.ConvertAll(story.Languages, it => new UIDialogSelectLanguage.LanguageParam(FlagLoader(it), null, it)),
            Math.Max(0, Array.IndexOf(story.Languages, story.SelectingLanguage)),
            onClose,
            ChooseLanguage
        );

    void ChooseLanguage(Database.Language language)
    {
        // SceneStoryState reads this key when it is next built for a story with two or more
        // languages.
        Preferences.SetInt(Const.GetStorySelectLanguageKey((int)story.StoryId), (int)language);
        Utility.UpdateLocalizeText(language);
        story.SelectingLanguage = language;
        NetworkHelper.SendRequestStoryWithLanguage(story.StoryId, language.ToString());
    }

    void SetupCheckpoint() =>
        storyContent.SetupCheckpoint(story.StoryType != StoryCategoryType.light_novel, ShowCheckpoints);

    void ShowCheckpoints()
    {
        GameFirebase.OpenCheckpointDetail(story.StoryId);
        // The pattern needs at least one checkpoint, so both null and an empty array lead to the
        // notice.
        if (story.StoryCheckpoint.story_checkpoint is [_, ..] checkpoints)
            dialogBuilder.NewStoryCheckpointDialog(
                checkpoints,
                (show, image) => resourceLoader.LoadContinueStoryThumbnail(image + "_continue", show)
            );
        else
            dialogBuilder.NewNoticeDialog("เรื่องนี้ยังไม่มีจุดเช็กพอยต์", "");
    }

    void SetupResetStory() =>
        storyContent.SetupResetStory(
            story.ProgressionData.Type != StoryContent.StoryStatus.New && !gameState.GetWallet().IsLocked(),
            OfferReset
        );

    void OfferReset()
    {
        var cost = story.ProgressionData.ResetStoryCost;
        // With a cost of 3, 2 tickets lead to the shortage offer and 5 to the spending dialog; a
        // cost of 0 resets at once, with no question.
        if (gameState.GetWallet().GetTotalTicket() < cost)
            InsufficientCurrency(CurrencyType.Ticket, cost);
        else if (cost <= 0)
            ResetStory();
        else
            dialogBuilder.NewSpendResourceDialog(ResetOffer(cost));
    }

    /// <summary>
    /// The dialog offers two ways back: ResetStory starts the whole story over, while the second
    /// callback returns to the checkpoint with the chosen label. Without saved checkpoint data the
    /// choices are an empty array.
    /// </summary>
    DialogBuilder.ResetStoryParam ResetOffer(int cost)
    {
        var (name, unit) = (
            database.GetCurrencyName(CurrencyType.Ticket),
            database.GetCurrencyUnit(CurrencyType.Ticket)
        );
        return new(
            CurrencyType.Ticket,
            "รีเซ็ตเนื้อเรื่อง",
            $"การ|รีเซ็ต|เนื้อเรื่อง|ต้อง|ใช้|{name} {cost} {unit}\nเนื้อเรื่อง|และ|ความ|คืบหน้า|จะ|ถูก|รีเซ็ต|ใหม่\nภาพ|ใน|อัลบั้ม|ของ|คุณ|จะ|ถูก|เก็บ|เอา|ไว้",
            ResetStory,
            (storyId, label) =>
            {
                GameFirebase.ResetToCheckpoint(storyId, label);
                NetworkHelper.SendResetStoryToCheckpoint((uint)storyId, label);
            },
            story.ResetChoices(gameState.GetCheckpoint()?.Data ?? [])
        );
    }

    void ResetStory()
    {
        UILoading.Show();
        NetworkHelper.SendResetStory(story.StoryId);
    }
}
