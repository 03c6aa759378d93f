/*
 * Lets the base scroll view handle each drag event first, and only then tells the subscribers or
 * corrects where the content ended up.
 */
namespace Talevo.Home.Lazy;

/// <summary>A scroll view that reports its drags and cannot be pulled down past its top.</summary>
public sealed class HomeStoryContentScrollRect : ScrollView
{
    event Action? onBeginDrag;
    event Action? onEndDrag;

    public void SubscribeOnBeginDrag(Action action) => onBeginDrag += action;

    public void UnsubscribeOnBeginDrag(Action action) => onBeginDrag -= action;

    public void SubscribeOnEndDrag(Action action) => onEndDrag += action;

    public void UnsubscribeOnEndDrag(Action action) => onEndDrag -= action;

    public override void OnBeginDrag(PointerEvent e)
    {
        base.OnBeginDrag(e);
        onBeginDrag?.Invoke();
    }

    public override void OnDrag(PointerEvent e)
    {
        base.OnDrag(e);
        // The base has already moved the content, so this limits its result: a Y of -30 becomes 0,
        // while 120 stays.
        if (IsDragging)
            Content.Y = Math.Max(Content.Y, 0);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        onEndDrag?.Invoke();
    }
}
