namespace Talevo.Tools.Controls.Gestures;

/// <summary>An edge or a corner of a window, with the style classes of its handle.</summary>
/// <param name="Side">-1 for the left or the top, 1 for the right or the bottom, 0 along the whole axis.</param>
sealed record ResizeEdge(string HandleClass, string CursorClass, Vector2 Side)
{
    public const string VerticalCursor = "qor-resize-cursor-vertical";
    public const string HorizontalCursor = "qor-resize-cursor-horizontal";
    public const string UpLeftCursor = "qor-resize-cursor-up-left";
    public const string UpRightCursor = "qor-resize-cursor-up-right";

    /// <summary>The corners come last, so that they lie over the ends of the edges.</summary>
    public static IReadOnlyList<ResizeEdge> All { get; } =
    [
        new("qor-resize-handle-top", VerticalCursor, new(0, -1)),
        new("qor-resize-handle-bottom", VerticalCursor, new(0, 1)),
        new("qor-resize-handle-left", HorizontalCursor, new(-1, 0)),
        new("qor-resize-handle-right", HorizontalCursor, new(1, 0)),
        new("qor-resize-handle-top-left", UpLeftCursor, new(-1, -1)),
        new("qor-resize-handle-top-right", UpRightCursor, new(1, -1)),
        new("qor-resize-handle-bottom-left", UpRightCursor, new(-1, 1)),
        new("qor-resize-handle-bottom-right", UpLeftCursor, new(1, 1)),
    ];
}
