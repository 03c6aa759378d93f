namespace Talevo.Engine.Layouts;

/// <summary>Sizes and places its node's active children, and asks for the room they need.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    [DeviceWide("the children that the layout places, as last found; it follows the children, whoever reads")]
    readonly List<Node> items = [];

    [DeviceWide("whether the children that the layout places are known")]
    bool itemsKnown;
    int busy;

    public Edges Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    float IMeasurable.MeasureWidth()
    {
        busy++;
        try
        {
            return ContentWidth(Items()) + Padding.Total.X;
        }
        finally
        {
            busy--;
        }
    }

    float IMeasurable.MeasureHeight(float width)
    {
        busy++;
        try
        {
            return ContentHeight(Items(), Math.Max(0, width - Padding.Total.X)) + Padding.Total.Y;
        }
        finally
        {
            busy--;
        }
    }

    internal void Arrange()
    {
        busy++;
        try
        {
            Arrange(Items(), Vector2.Max(Node.Size - Padding.Total, Vector2.Zero));
        }
        finally
        {
            busy--;
        }
    }

    protected abstract float ContentWidth(List<Node> children);

    protected abstract float ContentHeight(List<Node> children, float width);

    /// <summary>Calls <see cref="Put"/> for each child; <paramref name="room"/> is the size inside the padding.</summary>
    protected abstract void Arrange(List<Node> children, Vector2 room);

    /// <summary>Places a child, measured from the top left inside the padding, y down.</summary>
    protected void Put(Node child, Vector2 at, Vector2 size) => child.Place(Padding.TopLeft + at, size);

    /// <summary>A child's width in the given room: all of it when it stretches, else no more than it asks.</summary>
    protected static float WidthIn(Node child, float room, Align align)
    {
        if (HasOwnWidth(child))
            return child.PreferredWidth;
        var stretch = (child.Hints?.AlignX ?? align) == Align.Stretch && child.Fitter is not FitContent { Width: true };
        var width = stretch ? room : Math.Min(child.PreferredWidth, room);
        return child.Hints?.ClampWidth(width) ?? width;
    }

    protected static float HeightIn(Node child, float width, float room, Align align)
    {
        var own = (child.Hints?.PreferredHeight ?? child.FixedHeight) is not null;
        return own || (child.Hints?.AlignY ?? align) != Align.Stretch || child.Fitter is FitContent { Height: true }
            ? child.PreferredHeightAt(width)
            : child.Hints?.ClampHeight(room) ?? room;
    }

    protected static bool HasOwnWidth(Node child) => (child.Hints?.PreferredWidth ?? child.FixedWidth) is not null;

    /// <summary>How far in a child starts. One that cannot stretch is centred.</summary>
    protected static float Offset(float spare, Align align) =>
        align switch
        {
            Align.Start => 0,
            Align.End => spare,
            _ => spare / 2,
        };

    protected static float Widest(List<Node> children)
    {
        var widest = 0f;
        foreach (var child in children)
            widest = Math.Max(widest, child.PreferredWidth);
        return widest;
    }

    /// <summary>Says that what is kept of the children is all out of date.</summary>
    internal void Forget()
    {
        itemsKnown = false;
        Forgotten();
    }

    /// <summary>A child came, went, moved or was shown or hidden.</summary>
    internal void Placed(Node child)
    {
        // The usual case, a child added at the end, keeps what is known of the others. The list is not
        // touched while a pass goes through it.
        if (busy == 0 && itemsKnown && child.IsArranged && Node.ChildList[^1] == child && Position(child) < 0)
            items.Add(child);
        else
            Forget();
    }

    /// <summary>A child's size or its wishes changed.</summary>
    internal void Remeasured(Node child)
    {
        if (!itemsKnown)
            return;
        var at = Position(child);
        if (at < 0 == child.IsArranged)
            Forget();
        else if (at >= 0)
            Remeasured(at);
    }

    /// <summary>What a subclass keeps of its children's sizes is out of date.</summary>
    protected virtual void Forgotten() { }

    /// <summary>What a subclass keeps of the size of the child at this place in its list is out of date.</summary>
    protected virtual void Remeasured(int index) { }

    // Changes come mostly at the end, so the search starts there.
    int Position(Node child)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i] == child)
                return i;
        }
        return -1;
    }

    List<Node> Items()
    {
        if (itemsKnown)
            return items;
        items.Clear();
        foreach (var child in Node.ChildList)
        {
            if (child.IsArranged)
                items.Add(child);
        }
        itemsKnown = true;
        return items;
    }
}
