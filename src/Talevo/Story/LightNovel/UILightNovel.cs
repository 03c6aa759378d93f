/*
 * Shows a light novel as one scrolling page and tells the scene when the reader leaves, taps a
 * picture or reaches the end. Setup must run first, because it stores the Param whose callbacks
 * the other methods use. AddMessage and AddImage then fill the page, each item being made from the
 * content template, and BeginReading starts to follow the scroll position. From then on OnScrolled
 * reports the end once and shows or hides the header, with endReported and isHeaderShown
 * remembering what has already been done.
 */
using Talevo.Services.Reports;
using Talevo.Story.Widgets;

namespace Talevo.Story.LightNovel;

/// <summary>The light-novel reader's screen: one scrolling page under a header that hides while the reader reads.</summary>
public sealed partial class UILightNovel : Component, IPressHandler
{
    public const string ContentTemplatePath = "NewUI/Template/LightNovel/LightNovelContentTemplate";

    // Scroll positions, 1 being the top.
    const float AtTop = 0.9999f;
    /// <summary>
    /// Positions fall towards 0 as the reader goes down, so below 0.05 the chapter counts as read a
    /// little before the true bottom.
    /// </summary>
    const float NearEnd = 0.05f;
    const float AtBottom = 0.01f;

    const float TapSeconds = 0.2f;

    public WordCut textRoomName = null!;
    public ButtonManager buttonExit = null!;
    public Node contentContainer = null!;
    public ScrollView scrollRect = null!;
    public ButtonManager buttonTop = null!;
    public UICurrencyCount diamond = null!;
    public ButtonManager menuButton = null!;
    public UIFadeTransition fadeHeader = null!;
    public float lineSpace = -10;
    public int paragraphSpace = 65;

    Param param = null!;
    int backQueueIndex = AndroidBackButton.None;
    Vector2 mouseDownPos;
    double mouseDownTime;
    bool isHeaderShown = true;
    bool endReported;

    public void Setup(Param param)
    {
        this.param = param;
        textRoomName.SetMessage(param.RoomName);
        diamond.Node.Active = false;
        buttonExit.AddAndReplaceListener(Exit);
        buttonTop.AddAndReplaceListener(ScrollToTop);
        menuButton.AddAndReplaceListener(OpenIndex);
        // The returned index is kept so that OnDestroy can take this action out again.
        backQueueIndex = AndroidBackButton.AddAction(new(Back, RemoveFromQueue: false, Owner: Node));
        RefreshButtons();
    }

    public void AddMessage(string? message, string align)
    {
        if (message is null)
            return;

        // Lower-casing lets "Center" and "center" match alike. A value without a case of its own,
        // "left-indent" included, ends up justified.
        align = align.ToLowerInvariant();
        var alignment = align switch
        {
            "center" or "geo-center" => TextAlignment.Center,
            "right" => TextAlignment.TopRight,
            _ => TextAlignment.TopJustified,
        };
        // Only "left-indent" goes through the helper, which may yield several paragraphs and so
        // several items; any other message stays whole in one item.
        foreach (var paragraph in align == "left-indent" ? TextHelper.GetMessageInLightNovelFormat(message) : [message])
            NewItem().ShowMessage(paragraph, new(lineSpace, paragraphSpace, alignment));
    }

    public void AddImage(Sprite image, float width, float height) =>
        NewItem().ShowImage(image, width, height, () => param.OnZoomCallback(image));

    /// <summary>Shows the filled page's beginning and follows the reader from there; an empty page would count as read.</summary>
    public void BeginReading()
    {
        ScrollToTop();
        // Listening starts only after the jump to the top, so positions passed while the page was
        // being filled cannot report the end.
        scrollRect.Scrolled.Add(OnScrolled);
        // Checks the starting position by hand, so that it counts even if the reader never
        // scrolls.
        OnScrolled(scrollRect.NormalizedPosition);
    }

    public void UpdateDiamond(long value) => diamond.Setup(value);

    public void ScrollToTop() => scrollRect.VerticalPosition = 1;

    public void ScrollToLast() => scrollRect.VerticalPosition = 0;

    void IPressHandler.OnPress(PointerEvent e) => (mouseDownPos, mouseDownTime) = (e.Position, Time.Real);

    // A press on a button or a picture never comes this far.
    void IPressHandler.OnClick(PointerEvent e)
    {
        // The position must be exactly the same, so the slightest drag is no tap. Released 0.15
        // seconds after the press it shows the header, after 0.25 seconds it does not.
        if (e.Position == mouseDownPos && Time.Real - mouseDownTime <= TapSeconds)
            ShowHeader();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused)
            RefreshButtons();
    }

    protected override void OnDestroy() => AndroidBackButton.RemoveAction(backQueueIndex);

    UILightNovelContent NewItem() => Templates.Instantiate<UILightNovelContent>(ContentTemplatePath, contentContainer);

    void Back()
    {
        // An open index takes the back press for itself; only the next one leaves the room.
        if (isIndexOpen)
            CloseIndex();
        else
            Exit();
    }

    void Exit()
    {
        RefreshButtons();
        param.OnBackCallback();
    }

    void RefreshButtons() => (buttonExit.Node.Active, buttonTop.Node.Active) = (true, false);

    void OnScrolled(Vector2 position)
    {
        CheckScrollRectAtEnd(position);
        UpdateHeader();
    }

    void CheckScrollRectAtEnd(Vector2 position)
    {
        // At 0.04 the position alone is enough. At 0.5 the end is reported only if
        // HasReachedRecommended holds. After the first report nothing passes.
        if (endReported || (position.Y >= NearEnd && !HasReachedRecommended))
            return;
        ActivityCollector.SendUserActivity("story_complete_chapter", new { story_id, room_name = param.RoomName });
        // Set before the callback, so a scroll that the callback causes cannot report the end a
        // second time.
        endReported = true;
        param.OnEndCallback();
    }

    void UpdateHeader()
    {
        // Both ends of the page show the header and all between hides it, so a header brought up
        // by a tap goes away with the next scroll in the middle.
        if (scrollRect.VerticalPosition is >= AtTop or <= AtBottom)
            ShowHeader();
        else
            HideHeader();
    }

    void ShowHeader()
    {
        // Scrolling calls this repeatedly, so the fade starts only when the state changes.
        if (!isHeaderShown)
            fadeHeader.FadeIn();
        isHeaderShown = true;
    }

    void HideHeader()
    {
        if (isHeaderShown)
            fadeHeader.FadeOut();
        isHeaderShown = false;
    }

    /// <summary>
    /// The episode's title, and what the scene does when the reader leaves, reaches the end, taps a picture or marks the
    /// story (by its id) a favourite or not.
    /// </summary>
    public sealed record Param(
        string RoomName,
        Action OnBackCallback,
        Action OnEndCallback,
        Action<Sprite> OnZoomCallback,
        Action<uint, bool> OnFavoriteCallback
    );
}
