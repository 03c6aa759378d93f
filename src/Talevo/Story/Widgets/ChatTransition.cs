namespace Talevo.Story.Widgets;

/// <summary>A dialogue box that slides up from below the screen.</summary>
public sealed class ChatTransition : Component
{
    const float StartY = -650;

    bool _IsOpen;
    float _Max;

    /// <summary>The position at which the node's pivot is half a screen below the lower edge.</summary>
    Vector2 BelowScreen => Node.Position with { Y = Node.Y - Node.ScreenPosition.Y - Screen.Height / 2 };

    public bool IsOpen() => _IsOpen;

    /// <summary>Slides up to where the box has been put.</summary>
    public void Open(Action? callback, bool instant = false)
    {
        var wasOpen = _IsOpen;
        if (!wasOpen)
            (_Max, _IsOpen) = (Node.Y, true);
        if (wasOpen || instant)
            callback?.Invoke();
        else
            Slide(BelowScreen, Node.Position, 0.4f, Ease.OutExpo, callback);
    }

    public void OpenChoice(Action? callback)
    {
        _Max = Node.Y;
        Slide(BelowScreen, Node.Position, 0.5f, Ease.OutBack, callback);
    }

    public void Close(Action? callback)
    {
        if (!_IsOpen)
        {
            callback?.Invoke();
            return;
        }
        _IsOpen = false;
        Slide(Node.Position, BelowScreen, 0.4f, Ease.OutExpo, callback);
    }

    /// <summary>Tells the alpha objects inside how far the box has risen from 0 to a resting place above that.</summary>
    public void DoUpdate()
    {
        var fraction = _Max > 0 ? Math.Clamp(Node.Y / _Max, 0, 1) : 0;
        Node.Broadcast<AlphaObject>(it => it.BCAlphaObjectUpdate(fraction));
    }

    protected override void OnCreate()
    {
        _Max = Node.Y = StartY;
        DoUpdate();
    }

    void Slide(Vector2 from, Vector2 to, float seconds, Ease ease, Action? callback) =>
        new Motion(MotionKind.Position, to, seconds)
        {
            From = from,
            Ease = ease,
            Stepped = DoUpdate,
            Finished = callback + DoUpdate,
        }.Start(Node);
}
