namespace Talevo.UI.Dialogs.Bodies;

/// <summary>A hint beside the pointer that goes at the next tap.</summary>
public sealed class UIFloatingTextBubble : Component
{
    const float EdgeMargin = 10;

    public Canvas? canvas;
    public Label? text;

    /// <summary>Anchored to the middle of the canvas.</summary>
    public Node? bubble;

    public ButtonManager? interactBlocking;

    public void Setup(string message)
    {
        interactBlocking?.AddAndReplaceListener(Node.Destroy);
        text?.Text = message.TrimEnd();
        if (canvas is null || bubble is null)
            return;
        bubble.LayOut();
        var room = canvas.Node.Rect;
        var lowest = room.Min + new Vector2(EdgeMargin) + bubble.Size * bubble.Pivot;
        var highest = room.Max - new Vector2(EdgeMargin) - bubble.Size * (Vector2.One - bubble.Pivot);
        bubble.Position = Vector2.Max(lowest, Vector2.Min(canvas.Node.FromScreen(Pointer.Position), highest));
    }
}
