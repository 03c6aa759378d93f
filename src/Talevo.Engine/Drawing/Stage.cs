/*
 * Turns the world's node trees into one ordered list of sheets, which drawing and hit-testing both
 * walk: a sheet is a live root without a canvas, or the node of a running canvas. Drawing goes
 * from the first sheet to the last and from parent to child, carrying a full matrix to pixels, the
 * visible rectangle and the alpha down the recursion. Hit-testing goes the opposite way and
 * carries the point into each node's own coordinates instead. The order is rebuilt on each call
 * into one shared list, and the graphics share one paint, so calls must not overlap.
 */
using SkiaSharp;

namespace Talevo.Engine.Drawing;

/// <summary>Walks a world's canvases in their order, to draw them or to find what lies under a point.</summary>
sealed class Stage(World world)
{
    // A child of a layout group may draw this far outside its rectangle and still count as in sight.
    const float CullMargin = 200;

    static readonly Color Bars = Color.Rgb(0x10161B);

    /// <summary>
    /// In the order they were added, which decides between canvases of equal layer and order.
    /// </summary>
    readonly List<Canvas> canvases = [];
    readonly List<(Node Node, Canvas? Canvas)> sheets = [];
    readonly SKPaint paint = new();

    /// <summary>
    /// While null, the background is black and canvases in the world are drawn unshifted.
    /// </summary>
    public Camera? Camera { get; set; }

    public void Set(Canvas canvas, bool running)
    {
        if (running)
            canvases.Add(canvas);
        else
            canvases.Remove(canvas);
    }

    public void Draw(SKCanvas canvas)
    {
        // In pixels, between the two side bars: 1920 wide with a bar of 100 leaves 100 to 1820.
        var view = SKRect.Create(world.Bar, 0, world.PixelSize.Width - 2 * world.Bar, world.PixelSize.Height);
        var background = Camera?.Background ?? Color.Black;
        canvas.Clear(world.Bar > 0 ? Bars : background);
        var saved = canvas.Save();
        canvas.ClipRect(view);
        // The clip confines this second clear to the view, so the bars keep their colour.
        if (world.Bar > 0)
            canvas.Clear(background);
        var toPixels = Matrix3x2.CreateScale(world.PixelsPerUnit) * Matrix3x2.CreateTranslation(world.Bar, 0);
        // The alpha excludes the sheet node's own group, which DrawNode multiplies in itself.
        foreach (var sheet in Sheets())
            DrawNode(canvas, sheet.Node, Above(sheet) * toPixels, view, AlphaAbove(sheet.Node), isSheet: true);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Adds the pointer targets at a screen point, topmost first.</summary>
    public void Cast(Vector2 point, List<Node> hits, bool firstOnly)
    {
        // Placements measure down from the top of the screen, as the drawing does.
        point.Y = world.Size.Y - point.Y;
        var ordered = Sheets();
        // With firstOnly the list must come in empty, since an entry already there ends the search
        // at once.
        for (var i = ordered.Count - 1; i >= 0 && !(firstOnly && hits.Count > 0); i--)
        {
            // A placement scaled to zero has no inverse, and its sheet is passed over.
            if (TakesInput(ordered[i].Node.Parent) && Matrix3x2.Invert(Above(ordered[i]), out var inverse))
                CastNode(ordered[i].Node, Vector2.Transform(point, inverse), hits, firstOnly, isSheet: true);
        }
    }

    /// <summary>Whether <paramref name="upper"/> is drawn over <paramref name="lower"/>, as the pointer would meet it first.</summary>
    public bool IsDrawnAbove(Node upper, Node lower)
    {
        var ordered = Sheets();
        var (upperSheet, lowerSheet) = (SheetOf(upper), SheetOf(lower));
        if (upperSheet != lowerSheet)
            return upperSheet > lowerSheet;
        return TreeOrder(upper, lower) > 0;

        int SheetOf(Node node)
        {
            // The nearest ancestor that is a sheet counts, so a nested canvas wins over the root
            // above it; a node in no sheet gets -1 and ranks below the rest.
            for (Node? it = node; it is not null; it = it.Parent)
            {
                var found = ordered.FindIndex(sheet => sheet.Node == it);
                if (found >= 0)
                    return found;
            }
            return -1;
        }
    }

    // Within a sheet a child is drawn after its parent, and a later sibling after an earlier one.
    static int TreeOrder(Node a, Node b)
    {
        var (pathA, pathB) = (PathOf(a), PathOf(b));
        var common = 0;
        while (common < pathA.Count && common < pathB.Count && pathA[common] == pathB[common])
            common++;
        // One node is the other's ancestor, or both are the same: the longer path is the deeper
        // node and lies above, and equal lengths give 0.
        if (common == pathA.Count || common == pathB.Count)
            return pathA.Count.CompareTo(pathB.Count);
        return pathA[common].Index.CompareTo(pathB[common].Index);

        static List<Node> PathOf(Node node)
        {
            var path = new List<Node>();
            for (Node? it = node; it is not null; it = it.Parent)
                path.Insert(0, it);
            return path;
        }
    }

    /// <summary>
    /// A root without a canvas ranks just before the canvases of layer 0, even one of order -5, but
    /// after those of layer -1.
    /// </summary>
    static (int, int) Rank(Canvas? canvas) => (canvas?.Layer ?? 0, canvas?.Order ?? int.MinValue);

    static float AlphaAbove(Node node) =>
        node.Parent is { } parent
            ? AlphaAbove(parent) * (parent.Get<AlphaGroup>() is { Enabled: true } group ? group.Alpha : 1)
            : 1;

    /// <summary>
    /// One enabled group with BlocksInput off, at the node or anywhere above it, shuts out the
    /// pointer.
    /// </summary>
    static bool TakesInput(Node? node) =>
        node is null
        || (node.Get<AlphaGroup>() is not { Enabled: true, BlocksInput: false } && TakesInput(node.Parent));

    /// <summary>
    /// The upright box around the transformed rectangle, with the margin in the node's own units. A
    /// node of 100 x 20 turned by 90 degrees reaches 10 sideways and 50 up and down from its
    /// middle, giving 20 x 100.
    /// </summary>
    static SKRect Bounds(Vector2 size, in Matrix3x2 m, float margin)
    {
        var half = size / 2 + new Vector2(margin);
        var middle = Vector2.Transform(size / 2, m);
        var reach = Vector2.Abs(new(m.M11, m.M12)) * half.X + Vector2.Abs(new(m.M21, m.M22)) * half.Y;
        return new(middle.X - reach.X, middle.Y - reach.Y, middle.X + reach.X, middle.Y + reach.Y);
    }

    List<(Node Node, Canvas? Canvas)> Sheets()
    {
        sheets.Clear();
        foreach (var root in world.RootList)
        {
            // A root with a canvas comes in through the other loop, and would be listed twice if
            // taken here.
            if (root.IsLive && root.Get<Canvas>() is null)
                Insert(root, null);
        }
        foreach (var canvas in canvases)
            Insert(canvas.Node, canvas);
        return sheets;

        void Insert(Node node, Canvas? canvas)
        {
            var at = sheets.Count;
            // Only a strictly higher rank is passed, so equals stay in the order they were
            // inserted.
            while (at > 0 && Rank(sheets[at - 1].Canvas).CompareTo(Rank(canvas)) > 0)
                at--;
            sheets.Insert(at, (node, canvas));
        }
    }

    Matrix3x2 Above((Node Node, Canvas? Canvas) sheet)
    {
        var placement = sheet.Node.Parent?.ScreenPlacement ?? Matrix3x2.Identity;
        // The camera's y points up and placements run down, so an eye at (3, 2) shifts the sheet 3
        // left and 2 down.
        return sheet.Canvas is { InWorld: true } && Camera is { Node.Position: var eye }
            ? placement * Matrix3x2.CreateTranslation(-eye.X, eye.Y)
            : placement;
    }

    void DrawNode(SKCanvas canvas, Node node, in Matrix3x2 above, SKRect view, float alpha, bool isSheet = false)
    {
        var matrix = node.Placement * above;
        // This drops the whole subtree; for other nodes the children are still visited, and each
        // graphic is tested by itself.
        if (!isSheet && node.IsArranged && !Bounds(node.Size, matrix, CullMargin).IntersectsWith(view))
            return;
        Clip? clip = null;
        // Runs through before anything is drawn, so a group also fades graphics listed ahead of
        // it.
        foreach (var component in node.ComponentList)
        {
            // A canvas further down is a sheet of its own, drawn in its turn.
            if (component is Canvas && !isSheet)
                return;
            if (component is AlphaGroup { Enabled: true } group)
                alpha *= group.Alpha;
            else if (component is Clip { Enabled: true } found)
                clip = found;
        }
        if (alpha <= 0)
            return;

        // Drawn before the clip is set, which therefore cuts the children but not the node's own
        // graphics.
        DrawGraphics(canvas, node, matrix, view, alpha);
        if (clip is not null)
        {
            // Narrowing the view lets children outside the clip be culled; returning before Save
            // keeps it paired with Restore.
            view = SKRect.Intersect(view, Bounds(node.Size, matrix, 0));
            if (view.Width <= 0 || view.Height <= 0)
                return;
            canvas.Save();
            Apply(canvas, matrix);
            canvas.ClipRoundRect(
                clip.Radius.Around(SKRect.Create(node.Width, node.Height)),
                antialias: clip.Radius != default
            );
        }
        for (var i = 0; i < node.ChildList.Count; i++)
        {
            if (node.ChildList[i].IsLive)
                DrawNode(canvas, node.ChildList[i], matrix, view, alpha);
        }
        if (clip is not null)
            canvas.Restore();
    }

    void DrawGraphics(SKCanvas canvas, Node node, in Matrix3x2 matrix, SKRect view, float alpha)
    {
        for (var i = 0; i < node.ComponentList.Count; i++)
        {
            if (
                node.ComponentList[i] is not Graphic { Enabled: true } graphic
                || !Bounds(node.Size, matrix, graphic.Overhang).IntersectsWith(view)
            )
                continue;
            Apply(canvas, matrix);
            // Clears any shader or filter that the previous graphic left on the shared paint.
            paint.Reset();
            paint.IsAntialias = true;
            try
            {
                graphic.Draw(
                    canvas,
                    paint,
                    SKRect.Create(node.Width, node.Height),
                    graphic.Tint.WithAlpha(graphic.Tint.A * alpha)
                );
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>
    /// Replaces the canvas's matrix instead of adding to it, so it needs the full path to pixels.
    /// The off-diagonal terms swap places because Matrix3x2 multiplies row vectors.
    /// </summary>
    static void Apply(SKCanvas canvas, in Matrix3x2 m) =>
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    static void CastNode(Node node, Vector2 point, List<Node> hits, bool firstOnly, bool isSheet = false)
    {
        if (!Matrix3x2.Invert(node.Placement, out var inverse))
            return;
        point = Vector2.Transform(point, inverse);
        // The same margin as in drawing: a node 100 wide is searched from -200 to 300.
        if (
            !isSheet
            && node.IsArranged
            && !new Rect(new(-CullMargin), node.Size + new Vector2(2 * CullMargin)).Contains(point)
        )
            return;
        var (inside, isTarget) = (new Rect(default, node.Size).Contains(point), false);
        foreach (var component in node.ComponentList)
        {
            if (
                (component is Canvas && !isSheet)
                || component is AlphaGroup { Enabled: true, BlocksInput: false }
                || (component is Clip { Enabled: true } && !inside)
            )
                return;
            // The "or" joins the two patterns, so Enabled is required of both.
            isTarget |=
                component.Enabled && component is Graphic { IsTarget: true } or IPointerHandler { IsOwnTarget: true };
        }
        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (node.ChildList[i].IsLive)
                CastNode(node.ChildList[i], point, hits, firstOnly);
            if (firstOnly && hits.Count > 0)
                return;
        }
        // Added after its children, which lie above it. Alpha plays no part here.
        if (inside && isTarget)
            hits.Add(node);
    }
}
