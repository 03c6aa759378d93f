/*
 * Fills the home screen from a Param and moves between its pages. Setup copies a hidden template
 * for each episode and collection and adds the listeners; it removes nothing, so it expects one
 * call per view. The pages form a stack in the order of their enum values, and currentPage is what
 * ShowPage and ShowObjPage compare against to tell whether a page comes in above the present one
 * or is uncovered beneath it. Tapping a collection leads to the gallery page, which is filled once
 * it has been shown.
 */
using Talevo.Home.Collections;

namespace Talevo.Tools.Preview.Views;

/// <summary>The preview's home screen: a story's cover, episodes and collections, and the next-room controls.</summary>
public sealed partial class UIEditorHome : Component
{
    public const string TemplatePath = "Tool/EditorHome";

    public UIAssetLoading _storyThumbnail = null!;
    public Toggle _activeNextRoomConditionToggle = null!;
    public Node _roomLabelRow = null!;
    public Dropdown _selectRoomLabel = null!;
    public ButtonManager _clearDataBtn = null!;
    public Node _collectionSection = null!;
    public Node _collectionParent = null!;
    public UICollectionButton _collectionTemplate = null!;
    public Node _episodeParent = null!;
    public UIEpisodeChoice _episodeTemplate = null!;
    public Node _noEpisodes = null!;
    public UIGallery2 _gallery = null!;
    /// <summary>
    /// Indexed by the value of Page; empty until the template's Build assigns it.
    /// </summary>
    public UIFadeTransition[] _pages = [];
    public UIEditorHomeHeader _header = null!;

    /// <summary>The pages, from the bottom up.</summary>
    public enum Page
    {
        /// <summary>
        /// The numbers count twice: they index _pages, and a greater one lies above a lesser one.
        /// Home must stay 0 to be the page on which currentPage starts.
        /// </summary>
        Home,
        Gallery,
        StoryParams,
    }

    /// <summary>
    /// ShowPage sets this when the slide begins, not when it ends. HidePage and HideObjPage leave
    /// it alone.
    /// </summary>
    public Page currentPage { get; private set; }

    public UIEditorHomeHeader GetHeader() => _header;

    public void Setup(Param param)
    {
        _clearDataBtn.AddListener(param.onClearClick);
        _storyThumbnail.LoadImage(param.storyThumbnail);
        // Set before the listener is added, so that the initial value is not reported as a choice
        // of the author's.
        _activeNextRoomConditionToggle.IsOn = param.isActiveNextRoomCondition;
        _activeNextRoomConditionToggle.Changed.Add(param.onActiveNextRoomConditionChanged);
        foreach (var episode in param.episodeParams)
            _episodeTemplate.Instantiate(_episodeParent).Setup(episode);
        foreach (var collection in param.collectionParams)
            AddCollection(collection, param.getGalleryParams);
        _noEpisodes.Active = param.episodeParams.Count == 0;
        _collectionSection.Active = param.collectionParams.Count > 0;
        // With no labels the row stays hidden even if the condition is on, so the picker is never
        // set up with an empty list.
        _roomLabelRow.Active = param.isActiveNextRoomCondition && param.roomLabel.availableLabels.Length > 0;
        if (_roomLabelRow.Active)
            SetupLabelPicker(param.roomLabel);
        UIToolVersion.Show();
    }

    /// <summary>Slides a later page in over the current one, or the current one away from an earlier page.</summary>
    public void ShowPage(Page page, Action? onComplete = null)
    {
        var previous = currentPage;
        currentPage = page;
        // Going back, for example from Gallery (1) to Home (0), the lower page is switched on
        // first, since it was switched off once it was covered; then the upper one fades away from
        // over it.
        if (page < previous)
        {
            Panel(page).Node.Active = true;
            HidePage(previous, onComplete);
            return;
        }
        // Going forward, the previous page stays on beneath the new one until the fade has ended,
        // so no gap shows. If the page was current already, it is its own predecessor and must not
        // be switched off.
        Panel(page)
            .FadeIn(() =>
            {
                if (page != previous)
                    HideObjPage(previous);
                onComplete?.Invoke();
            });
    }

    public void HidePage(Page page, Action? onComplete = null) =>
        UIFadeTransitionHelper.FadeOut(Panel(page), onComplete);

    /// <summary>
    /// The callback runs before currentPage changes, so it still reads the former page there.
    /// Switching a page off does not choose another.
    /// </summary>
    public void ActiveObjPage(Page page, bool active, Action? callback = null)
    {
        Panel(page).Node.Active = active;
        callback?.Invoke();
        if (active)
            currentPage = page;
    }

    /// <summary>Changes to a page without sliding it in.</summary>
    public void ShowObjPage(Page page, Action? onComplete = null)
    {
        // Read first, because ActiveObjPage overwrites currentPage. Only the arriving page skips
        // its slide: an upper page that is left for a lower one still fades out through HidePage.
        var previous = currentPage;
        if (page > previous)
            UIFadeTransitionHelper.StopFade(Panel(page), () => HideObjPage(previous));
        ActiveObjPage(page, active: true, onComplete);
        if (page < previous)
            HidePage(previous);
    }

    public void HideObjPage(Page page) => ActiveObjPage(page, active: false);

    UIFadeTransition Panel(Page page) => _pages[(int)page];

    void AddCollection(UICollectionButton.Param collection, Func<string, UIGallery2.GalleryParam[]?> getGalleryParams)
    {
        // For example 3 of 12 gives "3/12". The button and the gallery share this text, which is
        // not counted again when the gallery opens.
        var count = $"{collection.CollectCount}/{collection.CollectMax}";
        _collectionTemplate
            .Instantiate(_collectionParent)
            .Setup(collection.Name, count, collection.LoadImage, () => ShowPage(Page.Gallery, Fill));

        // Runs as the completion of ShowPage, after the gallery has come in. The pictures are
        // asked for only now, and null counts as an empty gallery; the collection's own callback
        // comes last, when the gallery is filled.
        void Fill()
        {
            UILoading.Close();
            _gallery.Setup(new(getGalleryParams(collection.Name) ?? [], collection.Name, count));
            collection.Callback();
        }
    }

    void SetupLabelPicker(RoomLabelData data)
    {
        _selectRoomLabel.Options = data.availableLabels;
        // A current label that is not in the list gives -1, which becomes 0, the first label; of
        // duplicates the last counts, so "a" in a, b, a gives 2. The listener is added afterwards
        // and hears only later changes.
        _selectRoomLabel.Value = Math.Max(Array.LastIndexOf(data.availableLabels, data.current), 0);
        _selectRoomLabel.Changed.Add(index => data.onSelect(data.availableLabels[index]));
    }

    /// <summary>What the screen lists, and who hears of the author's choices.</summary>
    public sealed record Param
    {
        public Action? onClearClick { get; init; }
        public required Action<Action<Sprite?>> storyThumbnail { get; init; }
        public required IReadOnlyList<UIEpisodeChoice.Param> episodeParams { get; init; }
        public required IReadOnlyList<UICollectionButton.Param> collectionParams { get; init; }

        /// <summary>The pictures of the collection of that name.</summary>
        public required Func<string, UIGallery2.GalleryParam[]?> getGalleryParams { get; init; }
        public required bool isActiveNextRoomCondition { get; init; }
        public required Action<bool> onActiveNextRoomConditionChanged { get; init; }
        public required RoomLabelData roomLabel { get; init; }
    }

    /// <summary>The labels among which the author picks the current room.</summary>
    public sealed record RoomLabelData(string current, string[] availableLabels, Action<string> onSelect);
}
