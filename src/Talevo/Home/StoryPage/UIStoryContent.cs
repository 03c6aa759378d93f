/*
 * Puts a story's data into the page that StoryPageTemplates builds, and passes most of it on to
 * the widgets in its fields. Setup sets the name, the heart and the main buttons, while the other
 * Setup methods each fill one section and can be called again when its data changes. The
 * SetupProgression overloads stand for the reader's states, and each also decides which rows of
 * the chapter line are visible. The page itself remembers only whether the heart is filled.
 */
using Talevo.Home.Catalogue;
using Talevo.Home.Collections;
using Talevo.Home.Episodes;
using Talevo.Home.Header;
using Talevo.Home.StoryPage.Widgets;
using static Talevo.Core.Config.GameType;

namespace Talevo.Home.StoryPage;

/// <summary>A story's own page. It sends nothing itself: every button runs the action that it was given last.</summary>
public sealed class UIStoryContent : Component
{
    public UIStoryCover storyCover = null!;
    public UIChapter chapter = null!;
    public Node currentChapterObj = null!;
    public UIStoryProgression storyProgression = null!;
    public UIStoryInfo storyInfo = null!;
    public UICollection collection = null!;
    public UIStoryEpisodeIndex episodeIndex = null!;
    public UIStoryScroll storyScroll = null!;
    public UIStoryPass storyPass = null!;
    public UIStoryViewUnlockAllEpisode _storyUnlockAll = null!;
    public UIStoryCurrency _storyCurrency = null!;
    public Node readerPassParent = null!;
    public Node categoryParent = null!;
    public UICategory categoryTemplate = null!;
    public ButtonManager favoriteButton = null!;
    public PageSelecter favoritePageSelecter = null!;
    public ButtonManager donateButton = null!;
    public ButtonManager shareButton = null!;
    public ButtonManager suggestStoriesButton = null!;
    public ButtonManager checkpointButton = null!;
    public ButtonManager languageButton = null!;

    /// <summary>
    /// What the heart shows now. A tap reads it at that moment, not as it was during Setup, so
    /// repeated taps go back and forth.
    /// </summary>
    bool isFavorite;

    public void Setup(Param param)
    {
        storyCover.Setup(param.StoryName);
        // Has to set isFavorite before the first tap, which shows the opposite of it. From false,
        // a tap runs OnFavorite first and then fills the heart.
        ShowFavorite(param.IsFavorite);

        // The bar under every story's page has these two.
        Offer(favoriteButton, show: false, param.OnFavorite + (() => ShowFavorite(!isFavorite)));
        Offer(donateButton, show: false, param.OnDonate);
        shareButton.AddAndReplaceListener(param.OnShare);
        // New and InProgress show the button for suggestions; ToBeContinue and Complete hide it.
        var hasMoreToRead = param.status is StoryContent.StoryStatus.New or StoryContent.StoryStatus.InProgress;
        Offer(suggestStoriesButton, hasMoreToRead, param.OnRequestRecommend);
    }

    /// <summary>
    /// Sets the field and the page together, so the heart and the next tap's result cannot drift
    /// apart.
    /// </summary>
    public void ShowFavorite(bool favorite) => favoritePageSelecter.SetSelectPage((isFavorite = favorite) ? 1 : 0);

    public void SetupCover(Action<Action<Sprite?>> loadCover) => storyCover.SetupCover(loadCover);

    public void SetDefaultCover() => storyCover.SetDefaultCover();

    /// <summary>
    /// Only writes the text. Whether it is seen depends on the SetupProgression overload that was
    /// called.
    /// </summary>
    public void SetupChapter(string text) => chapter.UpdateChapterName(text);

    /// <summary>For a story that has no progress to show.</summary>
    public void SetupProgression(bool requireStory)
    {
        storyProgression.SetupNew();
        // With a story required first, the episode's name and the notice appear together. Without
        // one, the whole chapter line is hidden.
        ShowChapterLine(name: requireStory, requireStory: requireStory);
    }

    public void SetupProgression(UIStoryProgression.InProgressParam param)
    {
        storyProgression.SetupInProgress(param);
        ShowChapterLine(name: true);
    }

    /// <summary>
    /// The message goes in before its row is shown. An empty message hides the chapter line, so no
    /// bare icon is left behind.
    /// </summary>
    public void SetupProgression(UIStoryProgression.ToBeContinueParam param)
    {
        storyProgression.SetupToBeContinue(param);
        chapter.UpdateToBeContinue(param.ToBeContinueMessage);
        ShowChapterLine(toBeContinue: param.ToBeContinueMessage != "");
    }

    public void SetupProgression(UIStoryProgression.EndingParam param)
    {
        storyProgression.SetupEnding(param);
        // No arguments means no rows: a finished story has no next episode to name, and the
        // chapter line disappears.
        ShowChapterLine();
    }

    /// <summary>
    /// Empties the parent first, so that calling this again doesn't stack old shelves above the new
    /// ones. onCreate receives the parent and the template and runs even when isHide is true, so a
    /// caller that wants no shelves built has to check that itself.
    /// </summary>
    public void SetupRecommendNextStoryCategory(bool isHide, Action<Node, UICategory> onCreate)
    {
        categoryParent.DestroyChildren();
        categoryParent.Active = !isHide;
        onCreate(categoryParent, categoryTemplate);
    }

    public void SetupResetStory(bool canReset, Action onReset) => storyProgression.SetupReset(canReset, onReset);

    public void SetupCheckpoint(bool show, Action onClick) => Offer(checkpointButton, show, onClick);

    public void SetupLanguage(bool show, Action onClick) => Offer(languageButton, show, onClick);

    /// <summary>
    /// Accepts diamonds and tickets; a picture for another currency is ignored.
    /// </summary>
    public void SetupStoryCurrencyImage(Sprite picture, CurrencyType currency)
    {
        if (currency == CurrencyType.Diamond)
            _storyCurrency.SetDiamondImage(picture);
        else if (currency == CurrencyType.Ticket)
            _storyCurrency.SetTicketImage(picture);
    }

    public void SetupStoryScroll(UIHomeHeader header) => storyScroll.Setup(header);

    public UIStoryScroll GetStoryScroll() => storyScroll;

    public void IsScrollFade(bool value) => storyScroll.IsScroll(value);

    /// <summary>
    /// Stops the scrolling first, so that leftover momentum doesn't carry the page away from the
    /// position set next.
    /// </summary>
    public void ResetScrollPosition()
    {
        storyScroll.StopMovement();
        storyScroll.VerticalPosition = 1;
    }

    public void SetupUnlockAll(
        bool isEnded,
        StoryCategoryType storyCategory,
        int discount,
        bool isUnlocked,
        Action onButtonClicked
    )
    {
        // The discount and the action are set whether or not the card is shown, so it never
        // appears with those of the story before.
        _storyUnlockAll.Setup(discount, onButtonClicked);
        // All three conditions have to hold. A light novel that is still running stays without the
        // offer, and so does an ended one that the reader has already unlocked.
        if (storyCategory == StoryCategoryType.light_novel && isEnded && !isUnlocked)
            _storyUnlockAll.Show();
        else
            _storyUnlockAll.Hide();
    }

    /// <summary>
    /// Sets the action even when the button is hidden, so code that activates the node later finds
    /// a button that works.
    /// </summary>
    static void Offer(ButtonManager button, bool show, Action onClick)
    {
        button.Node.Active = show;
        button.AddAndReplaceListener(onClick);
    }

    /// <summary>
    /// Each call writes all three rows, with those not named switched off, so nothing is left from
    /// an earlier state. The line itself is active only if at least one row is, which keeps an
    /// empty block out of the layout.
    /// </summary>
    void ShowChapterLine(bool name = false, bool toBeContinue = false, bool requireStory = false)
    {
        chapter.ActiveChapterName(name);
        chapter.ActiveToBeContinue(toBeContinue);
        chapter.ActiveRequireStory(requireStory);
        currentChapterObj.Active = name || toBeContinue || requireStory;
    }

    /// <summary>
    /// The status here only decides about the suggestions button; the progress card is filled
    /// separately through SetupProgression.
    /// </summary>
    public sealed record Param(
        string StoryName,
        SceneStoryState.StoryViewType StoryViewType,
        bool IsFavorite,
        StoryContent.StoryStatus status,
        Action OnFavorite,
        Action OnDonate,
        Action OnShare,
        Action OnRequestRecommend
    );
}
