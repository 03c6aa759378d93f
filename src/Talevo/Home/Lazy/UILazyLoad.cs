namespace Talevo.Home.Lazy;

/// <summary>Has the views of a long list made a few at a time, as the reader scrolls near the end of those there are.</summary>
public sealed class UILazyLoad : Component
{
    const int DEFAULT_LOAD_COUNT = 3;
    const float MostPull = 50;

    public LoadDirection _loadDirection;

    /// <summary>Shown while a batch is being made.</summary>
    public Node? _loadingPlaceholder;

    /// <summary>The room kept free at the loading end while items remain, and how near the end a batch begins.</summary>
    public float _paddingSpace = 100;
    public HomeStoryVisibleController? _gridVirtualizer;
    public LayoutSize? _layoutElement;

    SetupParam? param;
    Routine? slowLoad;
    bool _ready = true;
    bool _loading;
    bool padded;

    /// <summary>The end of the list at which items are added.</summary>
    public enum LoadDirection
    {
        DOWN,
        UP,
        RIGHT,
        LEFT,
    }

    public int ItemCount { get; private set; }
    public int LoadedCount { get; private set; }
    public bool IsAllLoaded => ItemCount == LoadedCount;
    public int LoadedPercent => ItemCount > 0 ? (int)Math.Round(100.0 * LoadedCount / ItemCount) : 0;

    /// <summary>Whether the owner has said that there are no more items.</summary>
    public bool isNoMoreLoad { get; private set; }

    /// <summary>Whether the owner has been told that all items are made, and has added none since.</summary>
    public bool isWaitingStory { get; private set; }

    int BatchSize => param is { loadCount: > 0 } ? param.loadCount : DEFAULT_LOAD_COUNT;
    bool MayCreate => param?.additionCheckCond?.Invoke() ?? true;

    public void Setup(SetupParam param)
    {
        StopSlowLoadItem();
        SetPadded(false);
        this.param?.scrollRect.Scrolled.Remove(OnScrolled);
        (this.param, ItemCount, LoadedCount) = (param, param.itemCount, 0);
        isNoMoreLoad = isWaitingStory = false;
        SetPadded(ItemCount > 0);
        LoadItemInstant(param.initialLoad);
        param.scrollRect.Scrolled.Add(OnScrolled);
        _gridVirtualizer?.Setup(param.scrollRect, this);
        // A view that was pulled past an end of the old list starts the new one within its ends.
        KeepWithin(param.scrollRect, 0);
    }

    public void LoadItemInstant(int count)
    {
        if (ItemCount <= 0)
            return;
        if (LoadedCount >= ItemCount)
        {
            ReqeustMoreStory();
            return;
        }

        var wanted = LoadedCount + count;
        while (LoadedCount < Math.Min(wanted, ItemCount))
            CreateNext();
        if (wanted > ItemCount)
        {
            SetPadded(false);
            ReqeustMoreStory();
        }
        CompleteLoad();
    }

    /// <summary>The owner's answer to being told that all items are made; 0 says that there are no more.</summary>
    public void AddItem(int count)
    {
        isNoMoreLoad = count == 0;
        if (isNoMoreLoad)
            return;
        ItemCount += count;
        StartSlowLoadItem(BatchSize);
    }

    /// <summary>Tells the owner, once, that all items are made.</summary>
    public void ReqeustMoreStory()
    {
        if (isWaitingStory)
            return;
        isWaitingStory = true;
        param?.onAllLoaded?.Invoke(LoadedCount);
    }

    public void SetReady(bool ready) => _ready = ready;

    public void StartSlowLoadItem(int count)
    {
        if (LoadedCount >= ItemCount || param is null)
            return;
        StopSlowLoadItem();
        if (Node.IsLive)
            slowLoad = StartRoutine(SlowLoadItem(LoadedCount + count, param.scrollRect));
    }

    public void StopSlowLoadItem()
    {
        slowLoad?.Stop();
        SetLoading(false);
    }

    public float GetLoadingPlaceholderHeight() => IsAllLoaded ? 0 : _loadingPlaceholder?.Height ?? 0;

    public float GetViewportHeight() => (param?.scrollRect.Viewport ?? Node).Height;

    public IEnumerator<Wait> UpdateStoryVirtualizer()
    {
        // The rows just made have no height until the next layout.
        yield return Wait.NextFrame;
        if (_gridVirtualizer is not null)
            _layoutElement?.PreferredHeight = _gridVirtualizer.GetContentHeight();
    }

    protected override void OnDisable() => StopSlowLoadItem();

    protected override void OnDestroy() => param?.scrollRect.Scrolled.Remove(OnScrolled);

    static void KeepWithin(ScrollView scroll, float pull)
    {
        var (position, slack) = (scroll.VerticalPosition, pull / scroll.Content.Height);
        if (scroll.Content.Height > scroll.Viewport.Height && (position > 1 + slack || position < -slack))
            scroll.VerticalPosition = Math.Clamp(position, 0, 1);
    }

    void OnScrolled(Vector2 position)
    {
        if (!IsRunning || _loading || ItemCount <= 0 || !MayCreate)
            return;
        if (!IsAllLoaded)
            KeepWithin(param!.scrollRect, MostPull);
        if (!_ready || isNoMoreLoad || isWaitingStory || !IsNearEnd(position))
            return;
        if (LoadedCount < ItemCount)
            StartSlowLoadItem(BatchSize);
        else
            ReqeustMoreStory();
    }

    bool IsNearEnd(Vector2 position)
    {
        var near = new Vector2(_paddingSpace) / param!.scrollRect.Content.Size;
        return _loadDirection switch
        {
            LoadDirection.DOWN => position.Y <= near.Y,
            LoadDirection.UP => position.Y >= 1 - near.Y,
            LoadDirection.RIGHT => position.X >= 1 - near.X,
            _ => position.X <= near.X,
        };
    }

    IEnumerator<Wait> SlowLoadItem(int target, ScrollView scroll)
    {
        SetLoading(true);
        while (LoadedCount < Math.Min(target, ItemCount))
        {
            yield return Wait.NextFrame;
            yield return Wait.Until(() => MayCreate);
            CreateNext();

            // The glide dies down, so that the list does not fly past what is being made.
            scroll.Velocity = Vector2.Lerp(scroll.Velocity, Vector2.Zero, Time.FixedDelta * 5);
            yield return Wait.NextFrame;
        }
        CompleteLoad();
        SetLoading(false);
        isWaitingStory = false;
    }

    void CreateNext()
    {
        param?.onCreateItem?.Invoke(LoadedCount);
        LoadedCount++;
    }

    void CompleteLoad()
    {
        param?.onLoadComplete?.Invoke();
        _gridVirtualizer?.OnItemsLoaded();
    }

    void SetLoading(bool loading)
    {
        _loadingPlaceholder?.Active = loading;
        if (_loading != loading)
            param?.scrollRect.Ends = loading ? ScrollEnds.Clamped : ScrollEnds.Elastic;
        _loading = loading;
    }

    void SetPadded(bool pad)
    {
        if (padded == pad || param?.scrollRect.Content.Get<LayoutGroup>() is not { } group)
            return;
        padded = pad;
        var (edges, room) = (group.Padding, pad ? _paddingSpace : -_paddingSpace);
        group.Padding = _loadDirection switch
        {
            LoadDirection.DOWN => edges with { Bottom = edges.Bottom + room },
            LoadDirection.UP => edges with { Top = edges.Top + room },
            LoadDirection.RIGHT => edges with { Right = edges.Right + room },
            _ => edges with { Left = edges.Left + room },
        };
    }

    /// <summary>A list, and how its owner makes an item's view.</summary>
    public sealed record SetupParam
    {
        public required ScrollView scrollRect { get; init; }
        public int itemCount { get; init; }

        /// <summary>How many items are made at once.</summary>
        public int initialLoad { get; init; }
        public Action<int>? onCreateItem { get; init; }
        public Action? onLoadComplete { get; init; }

        /// <summary>Must hold before scrolling makes an item.</summary>
        public Func<bool>? additionCheckCond { get; init; }
        public Action<int>? onAllLoaded { get; init; }

        /// <summary>The size of a batch; three unless it is above 0.</summary>
        public int loadCount { get; init; }
    }
}
