namespace Talevo.Testing.Journeys;

/// <summary>What of the tree a person in front of the screen can read and reach.</summary>
static class Sight
{
    const float FaintestAlpha = 0.05f;

    static Rect Whole => new(Vector2.Zero, Screen.Size);

    public static string Reading(Label label) => label.Characters.ReplaceLineEndings(" ").Trim();

    public static bool Holds(Label label, string text) => Letters(Reading(label)).Contains(Letters(text));

    public static bool Says(Label label, string text) => Letters(Reading(label)) == Letters(text);

    public static bool PathEndsWith(Node node, string path) =>
        $"/{node.Path}"
            .Replace(Node.CloneSuffix, "")
            .EndsWith($"/{path}".Replace(Node.CloneSuffix, ""), StringComparison.Ordinal);

    public static bool IsShown(Label label) =>
        label.IsRunning && label.Alpha * label.Tint.A > FaintestAlpha && IsShown(label.Node);

    /// <summary>Whether the node is not faded out, and is on the screen or in a scroll view that is.</summary>
    public static bool IsShown(Node node) => node.IsLive && Opacity(node) > FaintestAlpha && CanComeIntoSight(node);

    /// <summary>What the screen's edges and the clips above the node leave of it.</summary>
    public static Rect? VisiblePart(Node node) =>
        Lineage(node)
            .TakeWhile(it => it.Get<Canvas>() is null)
            .Where(it => it.Parent?.Get<Clip>() is { Enabled: true })
            .Aggregate(Common(node.ScreenRect, Whole), (part, it) => Common(part, it.Parent!.ScreenRect));

    /// <summary>The running scroll views that move the node, innermost first.</summary>
    public static IEnumerable<ScrollView> ScrollViews(Node node) =>
        Lineage(node)
            .SelectMany(it => it.Components.OfType<ScrollView>())
            .Where(view => view.IsRunning && node.IsWithin(view.Content));

    /// <summary>The node that hears of a press on this one.</summary>
    public static Node? Pressable(Node? node) =>
        Lineage(node)
            .FirstOrDefault(it => it.Components.Any(component => component is IPressHandler && component.IsRunning));

    /// <summary>A point at which a press reaches the node or the control it belongs to; the middle if that is free.</summary>
    public static Vector2? PressPoint(Node node)
    {
        if (VisiblePart(node) is not { } part)
            return null;

        Vector2[] shares = [new(0.5f), new(0.1f, 0.5f), new(0.9f, 0.5f), new(0.5f, 0.05f), new(0.5f, 0.95f)];
        return shares
            .Select(share => (Vector2?)part.Min + part.Size * share)
            .FirstOrDefault(point => Reaches(Pointer.HitAt(point!.Value), node));
    }

    static bool Reaches(Node? hit, Node node)
    {
        if (hit is null)
            return false;
        if (Pressable(node) is not { } control)
            return hit.IsWithin(node) || node.IsWithin(hit);
        return Pressable(hit) == control || (control != node && hit.IsWithin(node));
    }

    static bool CanComeIntoSight(Node node)
    {
        if (VisiblePart(node) is not null)
            return true;

        // Only along its axis can a view bring the node in.
        return ScrollViews(node).FirstOrDefault() is { } view
            && (view.Horizontal || Common(Column(node.ScreenRect), Column(view.Viewport.ScreenRect)) is not null)
            && CanComeIntoSight(view.Viewport);

        static Rect Column(Rect area) => new(area.Min.X, 0, area.Width, 1);
    }

    static Rect? Common(Rect? first, Rect second) =>
        first is { } area && area.Overlaps(second)
            ? Rect.Spanning(Vector2.Max(area.Min, second.Min), Vector2.Min(area.Max, second.Max))
            : null;

    static float Opacity(Node node) =>
        Lineage(node)
            .Aggregate(
                1f,
                (alpha, it) => it.Get<AlphaGroup>() is { Enabled: true } group ? alpha * group.Alpha : alpha
            );

    static IEnumerable<Node> Lineage(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }

    // Line breakers put line ends at break marks and in place of spaces.
    static string Letters(string text) =>
        string.Concat(text.Where(c => c is not ('|' or '\u200B') && !char.IsWhiteSpace(c)));
}
