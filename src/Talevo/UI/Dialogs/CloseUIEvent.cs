namespace Talevo.UI.Dialogs;

/// <summary>The root of a pop-up: closing it runs its clean-up actions, fades it out and destroys it.</summary>
public class CloseUIEvent : Component
{
    /// <summary>The layer that the fade drives. A body that has none fades with the frame beside it.</summary>
    public Graphic? _background;

    public float _fadeOutTime;

    readonly List<Action?> closeAction = [];
    (Graphic Graphic, Color Color)[] children = [];
    bool closing;

    /// <summary>The field behind that had the keys when this pop-up opened, and gets them back when it goes.</summary>
    Node? focusedBehind;

    /// <summary>Whether this or another pop-up component on the same root has begun to close.</summary>
    public bool IsClosing => !IsAlive || Node.Components.Any(it => it is CloseUIEvent { closing: true });

    /// <summary>
    /// Whether this is an open pop-up over the screen, one that lies on a layer of its own, rather than a view of a page
    /// that is built like one.
    /// </summary>
    public bool IsOpenPopUp => Node.IsLive && !IsClosing && IsPopUp && Node.Get<Canvas>() is not { Enabled: false };

    bool IsPopUp => Node.Get<Canvas>() is not null || Node.Parent is null;

    /// <summary>The back-key handle from which entries were pushed while this pop-up showed.</summary>
    internal int ShownAt { get; private set; }

    public void AddCleanupEvent(Action? action) => closeAction.Add(action);

    public void CleanUp()
    {
        for (var i = 0; i < closeAction.Count; i++)
            closeAction[i]?.Invoke();
        closeAction.Clear();
    }

    public void DoClose(Action? onFadeOutFinished = null)
    {
        if (IsClosing)
            return;
        closing = true;
        try
        {
            CleanUp();
        }
        catch
        {
            closing = false;
            throw;
        }
        FadeOutBackground(() =>
        {
            Log.Guard(onFadeOutFinished);
            Node.DestroyNow();
        });
    }

    public void FadeOutBackground(Action? callback) => StartRoutine(DoFadeOutBackground(callback));

    /// <summary>Runs the action and then closes, unless the reader has answered this pop-up already.</summary>
    public void CloseAfter(Action? action)
    {
        if (IsClosing)
            return;
        action?.Invoke();
        DoClose();
    }

    /// <summary>Notes the colours that the fade starts from; an override that does not call it fades the background only.</summary>
    protected override void OnCreate() =>
        children = [.. Node.AllInChildren<Graphic>().Where(it => it.Alpha > 0).Select(it => (it, it.Color))];

    protected override void OnEnable()
    {
        ShownAt = AndroidBackButton.NextHandle;

        // Keys must not edit a field that the pop-up covers; the reader's place in it is kept for after.
        if (IsPopUp && Focus.Current is { } focused && !IsMine(focused))
            (focusedBehind, Focus.Current) = (focused, null);
    }

    protected override void OnDestroy()
    {
        ReturnFocus();
        CleanUp();
    }

    void ReturnFocus()
    {
        if (focusedBehind is not { IsLive: true } field || Focus.Current is { } other && !IsMine(other))
            return;
        focusedBehind = null;
        if (field.Components.OfType<IFocusable>().Any(it => it.CanFocus))
            Focus.Current = field;
    }

    bool IsMine(Node node)
    {
        for (Node? it = node; it is not null; it = it.Parent)
        {
            if (it == Node)
                return true;
        }
        return false;
    }

    static void Fade(Graphic graphic, Color color)
    {
        graphic.Color = color;
        if (graphic is Box box)
            (box.GradientTo, box.BorderColor) = (
                box.GradientTo?.WithAlpha(color.A),
                box.BorderColor.WithAlpha(Math.Min(box.BorderColor.A, color.A))
            );
    }

    // A pop-up that fades out keeps what it covers from the finger, as its backdrop stops the pointer, and its own
    // controls no longer react. It keeps nothing from a pop-up drawn over it: one that opened meanwhile, an answer
    // to what this one waited for, takes a tap from its first frame.
    IEnumerator<Wait> DoFadeOutBackground(Action? callback)
    {
        var owner = _background is null ? Node.Get<UICloseable>() ?? this : this;
        if (owner._background is { IsAlive: true } background)
        {
            Node.Ensure<AlphaGroup>().Interactable = false;
            yield return Wait.Run(FadeOut(background, owner._fadeOutTime));
        }
        callback?.Invoke();
    }

    IEnumerator<Wait> FadeOut(Graphic background, float duration)
    {
        var (finish, start) = (Time.Game + duration, background.Alpha);
        while (Time.Game < finish)
        {
            var alpha = start * (float)(finish - Time.Game) / duration;
            foreach (var (graphic, color) in children)
                Fade(graphic, color.WithAlpha(alpha));
            background.Alpha = alpha;
            yield return Wait.EndOfFrame;
        }
        background.Alpha = 0;
    }
}
