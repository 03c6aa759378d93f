namespace Talevo.UI.Lists.Recycling;

/// <summary>The few views of a recycling list, which are handed from items that leave the range to items that enter it.</summary>
sealed class RecyclePool
{
    const int Free = -1;
    const int CopiesPerFrame = 4;

    readonly List<PoolItem> poolItems = [];
    Routine? batch;

    public int Count => poolItems.Count;
    public bool IsExpanding { get; private set; }

    /// <summary>Destroys the views, those of a batch in the making included.</summary>
    public void Clear()
    {
        batch?.Stop();
        IsExpanding = false;
        poolItems.ForEach(item => item.View.DestroyNow());
        poolItems.Clear();
    }

    /// <summary>Makes more views over the next frames, even while the list is hidden, and then calls back.</summary>
    public void Expand(int size, Node template, Node content, Vector2 cellSize, Action done)
    {
        if (size <= 0 || IsExpanding)
            return;
        IsExpanding = true;
        batch = World.Current.StartRoutine(Batch(size, template, content, cellSize, done));
    }

    /// <summary>Frees the views outside the range and gives them to the items in it that have none; the rest are left alone.</summary>
    public void Bind(int first, int last, Action<Node, int> setupItem)
    {
        foreach (var item in poolItems.Where(item => item.DataIndex < first || item.DataIndex > last))
        {
            item.DataIndex = Free;
            item.View.Active = false;
        }

        for (var index = first; index <= last; index++)
        {
            if (poolItems.Exists(item => item.DataIndex == index))
                continue;
            if (poolItems.Find(item => item.DataIndex == Free) is not { } free)
                return;
            free.DataIndex = index;
            free.View.Active = true;
            setupItem(free.View, index);
        }
    }

    IEnumerator<Wait> Batch(int size, Node template, Node content, Vector2 cellSize, Action done)
    {
        for (var made = 0; made < size; made++)
        {
            if (made % CopiesPerFrame == 0)
                yield return Wait.NextFrame;
            if (!content.IsAlive)
                yield break;

            var view = template.Copy().Pin(Vector2.UnitY);
            (view.Active, view.Size) = (false, cellSize);
            poolItems.Add(new(view.Spawn(content)));
        }
        IsExpanding = false;
        done();
    }

    sealed class PoolItem(Node view)
    {
        public Node View => view;
        public int DataIndex { get; set; } = Free;
    }
}
