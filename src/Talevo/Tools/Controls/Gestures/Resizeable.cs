namespace Talevo.Tools.Controls.Gestures;

/// <summary>Gives a node that hangs by its top left corner eight handles with which it is resized.</summary>
public sealed class Resizeable
{
    readonly Node resizeTarget;
    readonly Handle[] handles;
    Vector2 targetStartSize;
    Vector2 targetStartLocalPosition;
    Vector2 pointerStartPosition;

    public Resizeable(Node target)
    {
        resizeTarget = target;
        handles = [.. ResizeEdge.All.Select(edge => new Handle(this, edge))];
        foreach (var handle in handles)
            target.Add(
                new Node(handle.Edge.HandleClass).With(handle).Styled(handle.Edge.HandleClass, handle.Edge.CursorClass)
            );
        UpdateHandles();
    }

    /// <summary>Raised at the end of every resize, whether or not the size differs.</summary>
    public event Action? SizeChanged;

    /// <summary>Turns on the two horizontal edges, which change the height; at full size it governs the width.</summary>
    public bool HorizontalResize
    {
        get;
        set
        {
            field = value;
            UpdateHandles();
        }
    }

    /// <summary>Turns on the two vertical edges, which change the width; at full size it governs the height.</summary>
    public bool VericalResize
    {
        get;
        set
        {
            field = value;
            UpdateHandles();
        }
    }

    /// <summary>The target's parent unless it is set.</summary>
    public Node Area
    {
        get => field ?? resizeTarget.Parent!;
        set;
    }

    public bool IsFullSize => resizeTarget.Width >= HorizontalMaxSize && resizeTarget.Height >= VerticalMaxSize;

    LayoutSize Limits => resizeTarget.Ensure<LayoutSize>();
    float HorizontalMaxSize => Math.Min(Limits.MaxWidth, Area.Width);
    float VerticalMaxSize => Math.Min(Limits.MaxHeight, Area.Height);

    public void SetFullSize()
    {
        if (HorizontalResize)
            (resizeTarget.X, resizeTarget.Width) = (0, HorizontalMaxSize);
        if (VericalResize)
            (resizeTarget.Y, resizeTarget.Height) = (0, VerticalMaxSize);
        SizeChanged?.Invoke();
    }

    void UpdateHandles()
    {
        foreach (var handle in handles)
        {
            var side = handle.Edge.Side;
            var isOn = (side.Y == 0 || HorizontalResize) && (side.X == 0 || VericalResize);
            handle.Node.SetClass(handle.Edge.HandleClass, isOn);
        }
    }

    void Begin(Vector2 pointer) =>
        (pointerStartPosition, targetStartSize, targetStartLocalPosition) = (
            pointer,
            resizeTarget.Size,
            resizeTarget.Translation
        );

    void Resize(Vector2 side, Vector2 pointer)
    {
        var travel = PanelSpace.Clamp(pointer, Area.PanelCorner, Area.Size) - pointerStartPosition;
        resizeTarget.Size = PanelSpace.Clamp(
            targetStartSize + travel * side,
            new(Limits.MinWidth, Limits.MinHeight),
            new(Limits.MaxWidth, Limits.MaxHeight)
        );

        // Pulling the left or the top edge leaves the opposite one where it was.
        var change = resizeTarget.Size - targetStartSize;
        resizeTarget.Translation = targetStartLocalPosition + change * Vector2.Min(side, Vector2.Zero);
    }

    sealed class Handle(Resizeable owner, ResizeEdge edge) : PressBehaviour
    {
        public ResizeEdge Edge => edge;

        protected override void Pressed(Vector2 pointer) => owner.Begin(pointer);

        protected override void Moved(Vector2 pointer) => owner.Resize(edge.Side, pointer);

        protected override void Released(bool cancelled) => owner.SizeChanged?.Invoke();
    }
}
