/*
 * Queues relation toasts and feeds them into a column one by one. Show creates the toasts hidden
 * in _queue and starts InitialQueue, whose timed rounds call RunQueue; that takes one toast,
 * pushes up those in _showingList and starts Present. Present keeps its toast in the list while it
 * stands, and calls RunQueue again when it leaves, which drains whatever the rounds left over.
 */
namespace Talevo.Story.Relations;

/// <summary>A column of toasts that tell how a choice changed the reader's relations. A new one pushes the others up.</summary>
public sealed class UIFeedbackRelation : Component
{
    public const string TemplatePath = ResourceLoader.UIFolder + "FeedbackRelationScreen";

    const int MAX_SHOW = 9;
    const float IDLE_TIME = 3;
    /// <summary>
    /// Longer than a toast's 0.25 s fade-in, so that a toast whose icon is ready has normally
    /// joined _showingList before the next one arrives to push it.
    /// </summary>
    const float EntryInterval = 0.3f;

    public FeedbackRelation _relationTemplate = null!;

    /// <summary>Where toasts arrive, as a share of the view's height.</summary>
    public float yAnchor = 0.4f;
    /// <summary>
    /// The toast height of 100 plus a gap of 30.
    /// </summary>
    public float posOffset = 130;

    readonly Queue<FeedbackRelation> _queue = [];
    readonly List<FeedbackRelation> _showingList = [];

    /// <summary>
    /// Reaches only toasts created afterwards, as the anchor is set on creation.
    /// </summary>
    public void Setup(float yAnchor) => this.yAnchor = yAnchor;

    /// <summary>Shows the server's entries with the story's own icons.</summary>
    public void Show(FeedbackRelationData[] datas, AssetsLoader icons) =>
        Show(
            datas.Select(it => new ShowFeedbackRelationData(show => icons.LoadRelationIcon(it.image, show), it.message))
        );

    public void Show(IEnumerable<ShowFeedbackRelationData> datas)
    {
        foreach (var (image, message) in datas)
            CreateRelationObj(image, message);
        StartRoutine(InitialQueue(EntryInterval));
    }

    [Template(TemplatePath)]
    static Node Build() =>
        Kit.Panel("FeedbackRelationScreen", FeedbackRelation.Piece(out var toast).Hidden())
            .OnLayer(SortingLayer.NovelForeground, order: 20)
            .With(new UIFeedbackRelation { _relationTemplate = toast });

    void CreateRelationObj(Action<Action<Sprite?>> image, string message)
    {
        var toast = _relationTemplate.Instantiate(Node);
        toast.Setup(image, message);
        toast.Node.Anchor(new(0, yAnchor), new(0, yAnchor));
        _queue.Enqueue(toast);
    }

    IEnumerator<Wait> InitialQueue(float delayCreateTime)
    {
        // Rounds that find the queue empty do nothing. Of 12 entries shown at once on an empty
        // screen, nine enter here, 0.3 s apart, and the other three as earlier toasts leave.
        for (var i = 0; i < MAX_SHOW; i++)
        {
            RunQueue();
            yield return Wait.Seconds(delayCreateTime);
        }
    }

    void RunQueue()
    {
        if (_showingList.Count >= MAX_SHOW || !_queue.TryDequeue(out var toast))
            return;
        _showingList.ForEach(shown => shown.TranslatePos(posOffset));
        StartRoutine(Present(toast));
    }

    IEnumerator<Wait> Present(FeedbackRelation toast)
    {
        yield return Wait.Run(toast.FadeIn());
        _showingList.Add(toast);
        yield return Wait.Seconds(IDLE_TIME);
        // Must come before RunQueue, which would turn the next toast away while the list still
        // counts nine. The fade-out is not awaited, so the next toast enters during it.
        _showingList.Remove(toast);
        toast.StartRoutine(toast.FadeOut());
        RunQueue();
    }

    /// <param name="image">Loads the toast's icon.</param>
    public sealed record ShowFeedbackRelationData(Action<Action<Sprite?>> image, string message);
}
