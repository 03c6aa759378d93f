namespace Talevo.Story.Widgets;

/// <summary>The pop-in of a new chat row.</summary>
public sealed class BoxChatTransition : Component
{
    /// <summary>Grows the node from nothing to a little too large, and lets it spring back.</summary>
    public static void Pop(Node node, Action? stepped = null, Action? finished = null)
    {
        var settle = new Motion(MotionKind.Scale, Vector2.One, 0.1f)
        {
            Ease = Ease.Spring,
            Stepped = stepped,
            Finished = finished,
        };
        new Motion(MotionKind.Scale, new(1.05f), 0.15f)
        {
            From = Vector2.Zero,
            Ease = Ease.OutBack,
            Stepped = stepped,
            Finished = () => settle.Start(node),
        }.Start(node);
    }

    public void Do() => Pop(Node);
}
