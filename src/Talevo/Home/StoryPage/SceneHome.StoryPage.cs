/*
 * Copies the current story's state into the widgets of its page and decides which button the menu
 * offers. FillStoryPage and FillStoryPictures call the Setup methods after storyState is set,
 * because nearly everything here reads it through story. Pictures arrive later through callbacks.
 * The story's own diamonds and tickets are set once from the wallet and then kept current by
 * UpdateDiamondStory and UpdateTicketStory.
 */
using Talevo.Home.Catalogue;
using Talevo.Home.Recommending;
using static Talevo.Core.Config.GameType;
using static Talevo.Home.StoryPage.SceneStoryState;
using static Talevo.Home.StoryPage.StoryContent;
using static Talevo.Home.StoryPage.Widgets.UIStoryProgression;

namespace Talevo.Home;

// What the story page shows.
public sealed partial class SceneHome
{
    const float CategoryFontSize = 53;

    static string AppendString(string[] texts) => string.Join(", ", texts);

    /// <summary>
    /// The callbacks read story when they are pressed, not when they are wired here, so they act on
    /// the page that shows at that time.
    /// </summary>
    void SetupStoryContent() =>
        storyContent.Setup(
            new(
                story.ChapterData.StoryName,
                story.ViewType,
                story.StoryContent.Favorite,
                story.ProgressionData.Type,
                OnFavorite: ToggleFavorite,
                OnDonate: OpenDonateDialog,
                OnShare: ShareStory,
                OnRequestRecommend: () => ShowRecommendStory(story.StoryId)
            )
        );

    void SetupChapter() => storyContent.SetupChapter(story.ChapterData.Chapter);

    void SetupCover() => storyContent.SetupCover(show => assetsLoader.LoadCover(story.ChapterData.CoverImage, show));

    void SetupProgression(StoryViewType viewType)
    {
        var progress = story.ProgressionData;
        // An Index story shows no progress of its own, and its play button depends on the episode
        // index. The index must therefore have received this story's episodes before this runs, or
        // IsReadAll would answer for older data.
        if (viewType == StoryViewType.Index)
        {
            storyContent.SetupProgression(requireStory: false);
            OfferInMenu(play: !storyEpIndex.IsReadAll());
            return;
        }

        var soFar = $"คุณอ่านเรื่องนี้ไปแล้ว {progress.Completed} ตอน";
        switch (progress.Type)
        {
            case StoryStatus.InProgress:
                storyContent.SetupProgression(new InProgressParam(soFar, progress.Progression));
                OfferInMenu(play: true);
                break;
            // Everything available has been read, so there is nothing to play and the menu turns
            // to recommendations, as it does for a finished story.
            case StoryStatus.ToBeContinue:
                storyContent.SetupProgression(
                    new ToBeContinueParam(story.ChapterData.ToBoContinue, soFar, progress.Progression)
                );
                OfferInMenu(play: false);
                break;
            case StoryStatus.Complete:
                var total = $"คุณอ่านเรื่องนี้จบแล้ว รวม {progress.Completed} ตอน";
                storyContent.SetupProgression(
                    new EndingParam(total, progress.EndingTitle, progress.EndingSubTitle, progress.Progression)
                );
                OfferInMenu(play: false);
                break;
            // Covers New and any status without a case above. If another story has to be read
            // first, play is replaced by the button leading to that story.
            default:
                storyContent.SetupProgression(progress.RequireStory);
                OfferInMenu(play: !progress.RequireStory, requireStory: progress.RequireStory);
                break;
        }
    }

    /// <summary>The menu offers one thing: this story, the one to read first, or else others like it.</summary>
    void OfferInMenu(bool play, bool requireStory = false)
    {
        // play: true shows play; play: false with requireStory: true shows the required story;
        // both false show recommendations. Passing both as true would light two buttons, so
        // callers must not.
        homeMenu.ActivePlayButton(play);
        homeMenu.ActiveRequireStoryButton(requireStory);
        homeMenu.ActiveRecommendedStoryButton(!play && !requireStory);
    }

    void SetupStoryInfo()
    {
        var info = story.StoryInfoData;
        // Joining and splitting again breaks up entries that hold several names themselves:
        // ["Romance, Drama", "Comedy"] gives three categories. Spaces are trimmed and blank names
        // dropped before the database is asked.
        var categories = AppendString(info.Categories)
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(name => UIStoryCategoryGroup.CategoryData.Of(name, database, CategoryFontSize));
        storyContent.storyInfo.Setup(
            new(
                AppendString(info.Authors),
                AppendString(info.Artists),
                [.. categories],
                info.Synopsis,
                info.Status ? "story_ended" : "story_ongoing"
            )
        );
    }

    /// <summary>
    /// Light novels show only their diamonds; the ticket values are passed all the same, with
    /// ShowTicket false.
    /// </summary>
    void SetupStoryCurrency() =>
        storyContent._storyCurrency.Setup(
            new(
                gameState.GetWallet().GetStoryDiamond(),
                "เพชรสำหรับเรื่องนี้",
                () =>
                    dialogBuilder.NewMessageBubble(
                        "เพชรพิเศษที่สามารถใช้ได้กับเรื่องนี้เท่านั้น\nเพชรพิเศษนี้จะถูกใช้ก่อนเสมอ"
                    ),
                ShowTicket: story.StoryType != StoryCategoryType.light_novel,
                gameState.GetWallet().GetStoryTicket(),
                "ตั๋วสำหรับเรื่องนี้",
                () =>
                    dialogBuilder.NewMessageBubble(
                        "ตั๋วพิเศษที่สามารถใช้ได้กับเรื่องนี้เท่านั้น\nตั๋วพิเศษนี้จะถูกใช้ก่อนเสมอ"
                    ),
                assetsLoader.LoadStoryCurrency
            )
        );

    /// <summary>Takes the picture of the story's diamonds from among its illustrations.</summary>
    public void SetupStoryDiamond() => LoadCurrencyIllustration("diamond", CurrencyType.Diamond);

    /// <summary>Takes the picture of the story's tickets from among its illustrations.</summary>
    public void SetupStoryTicket() => LoadCurrencyIllustration("ticket", CurrencyType.Ticket);

    void LoadCurrencyIllustration(string name, CurrencyType currency) =>
        assetsLoader.LoadCG(
            name,
            picture =>
            {
                // A null picture, or one named "default", is taken to mean that the story has no
                // illustration of its own, and the image already shown stays.
                if (picture is { Name: not "default" })
                    storyContent.SetupStoryCurrencyImage(picture, currency);
            }
        );

    /// <summary>
    /// Updates for other stories are ignored. They can also come before any page has arrived, when
    /// story would throw; the null-safe comparison is simply false then.
    /// </summary>
    void UpdateDiamondStory(ulong storyId, long amount)
    {
        if (storyState?.StoryId == storyId)
            storyContent._storyCurrency.SetDiamondValue(amount);
    }

    /// <summary>
    /// Follows the same rule as UpdateDiamondStory, for tickets.
    /// </summary>
    void UpdateTicketStory(ulong storyId, long amount)
    {
        if (storyState?.StoryId == storyId)
            storyContent._storyCurrency.SetTicketValue(amount);
    }
}
