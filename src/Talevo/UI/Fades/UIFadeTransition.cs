/*
 * Moves a page along one axis, a step per update, until it reaches its target or its time runs
 * out. FadeIn and FadeOut pick the direction and call Begin, which stores the slide and activates
 * the node; OnUpdate then runs the matching step, and Complete snaps the page into place and runs
 * the callback. A slide-in starts one page length away and ends at the rest position; a slide-out
 * leaves from there. The cover fades in a routine of its own, which can outlast the slide.
 */
namespace Talevo.UI.Fades;

/// <summary>The way a page slides.</summary>
public enum Direction
{
    /// <summary>
    /// No slide: FadeIn and FadeOut return at once, and their callback does not run.
    /// </summary>
    None,
    TopToBottom,
    BottomToTop,
    LeftToRight,
    RightToLeft,
}

/// <summary>Slides a full-screen page in from under a fading cover, and out while it fades. No layout group may place the page.</summary>
public sealed class UIFadeTransition : Component
{
    const float CoverDistance = 50;
    const float CoverFadeTime = 0.2f;

    /// <summary>Keeps the page's own directions and times whatever <see cref="UIFadeTransitionOverride"/> holds.</summary>
    public bool ignoreOverride;

    public Direction fadeIn = Direction.RightToLeft;
    public Direction fadeOut = Direction.LeftToRight;
    public float fadeInSmoothTime = 0.08f;
    public float fadeOutSmoothTime = 0.1f;
    public Graphic? fadeImage;

    Fade fade;
    /// <summary>
    /// The rest position, read from the node on first use, so that use has to come before a slide
    /// moves the page.
    /// </summary>
    Vector2? defaultLocalPos;
    Action? onComplete;
    Routine? coverFade;
    double startFadeTime;
    float currenctVelocity;
    bool fadeComplete;
    /// <summary>
    /// True from the start of a slide-in until its cover fade begins, so that it begins once.
    /// </summary>
    bool doFadeImage;

    enum Fade
    {
        None,
        FadeIn,
        FadeOut,
    }

    public AlphaGroup CanvasGroup => Node.Ensure<AlphaGroup>();

    Vector2 Rest => defaultLocalPos ??= Node.LocalPosition;

    public void FadeIn(Action? onComplete = null)
    {
        if (!ignoreOverride)
            Override(
                ref fadeIn,
                ref fadeInSmoothTime,
                UIFadeTransitionOverride.FadeIn,
                UIFadeTransitionOverride.FadeInSmoothTime
            );
        if (fadeIn == Direction.None)
            return;
        CanvasGroup.Alpha = 1;
        // A cover fade left from the last slide-in would go on lowering the alpha set below.
        coverFade?.Stop();
        doFadeImage = true;
        fadeImage?.Alpha = 1;
        fadeImage?.Node.Active = true;
        var (axis, travel) = Way(fadeIn);
        // With a width of 1000 and RightToLeft the travel is -1000, so the page starts 1000 to the
        // right of its rest position and moves left.
        MoveTo(axis, Rest[axis] - travel);
        Begin(Fade.FadeIn, onComplete);
    }

    public void FadeOut(Action? onComplete = null)
    {
        if (!ignoreOverride)
            Override(
                ref fadeOut,
                ref fadeOutSmoothTime,
                UIFadeTransitionOverride.FadeOut,
                UIFadeTransitionOverride.FadeOutSmoothTime
            );
        if (fadeOut == Direction.None)
            return;
        defaultLocalPos = Rest;
        Begin(Fade.FadeOut, onComplete);
    }

    /// <summary>Leaves the page where it is; the slide's callback never runs.</summary>
    public void StopFade() => fade = Fade.None;

    public bool IsFadeComplete() => fadeComplete;

    protected override void OnUpdate()
    {
        if (fade == Fade.FadeIn)
            DoFadeIn();
        else if (fade == Fade.FadeOut)
            DoFadeOut();
    }

    /// <summary>
    /// The result lands in the page's own fields, so an app-wide value, once taken, stays with the
    /// page even after the override returns to None or 0.
    /// </summary>
    static void Override(ref Direction direction, ref float time, Direction appDirection, float appTime) =>
        (direction, time) = (appDirection == Direction.None ? direction : appDirection, appTime > 0 ? appTime : time);

    /// <summary>The axis of a slide, and one page's length along it with the slide's sign.</summary>
    (int Axis, float Travel) Way(Direction direction) =>
        direction switch
        {
            Direction.TopToBottom => (1, -Node.Height),
            Direction.BottomToTop => (1, Node.Height),
            Direction.LeftToRight => (0, Node.Width),
            _ => (0, -Node.Width),
        };

    void Begin(Fade kind, Action? callback)
    {
        (fade, onComplete, fadeComplete, startFadeTime) = (kind, callback, false, Time.Game);
        Node.Active = true;
    }

    void DoFadeIn()
    {
        var axis = Way(fadeIn).Axis;
        var at = Approach(axis, Rest[axis], fadeInSmoothTime);
        if (doFadeImage && fadeImage is not null && Rest[axis] - Math.Abs(at) <= CoverDistance)
            (doFadeImage, coverFade) = (false, StartRoutine(FadeCover(fadeImage)));
        if (HasArrived(at, Rest[axis], fadeInSmoothTime))
            Complete("Fade in complete", Rest, alpha: 1);
    }

    /// <summary>
    /// The alpha falls with the share of the travel covered: 250 of 1000 gives 0.75. Max keeps a
    /// page without size from dividing by zero.
    /// </summary>
    void DoFadeOut()
    {
        var (axis, travel) = Way(fadeOut);
        var target = Rest;
        target[axis] += travel;
        var at = Approach(axis, target[axis], fadeOutSmoothTime);
        if (HasArrived(at, target[axis], fadeOutSmoothTime))
            Complete("Fade out complete", target, alpha: 0);
        else
            CanvasGroup.Alpha = 1 - Math.Abs(at - Rest[axis]) / Math.Max(Math.Abs(travel), 1);
    }

    float Approach(int axis, float target, float smoothTime)
    {
        var next = Smoothing.Damp(Node.LocalPosition[axis], target, ref currenctVelocity, smoothTime, Time.Delta);
        MoveTo(axis, next);
        return next;
    }

    /// <summary>
    /// The time limit ends a slide that is still nearing its target; at 0.08 seconds, the first
    /// update past that finishes it.
    /// </summary>
    bool HasArrived(float at, float target, float smoothTime) => at == target || Time.Game - startFadeTime > smoothTime;

    void MoveTo(int axis, float coordinate) => Node.LocalPosition = Node.LocalPosition.WithElement(axis, coordinate);

    void Complete(string message, Vector2 position, float alpha)
    {
        Log.Info(message);
        (CanvasGroup.Alpha, Node.LocalPosition) = (alpha, position);
        // A cover fade still running is left to finish: it takes 0.2 seconds, a default slide-in
        // about 0.08.
        if (coverFade is not { IsDone: false })
            fadeImage?.Alpha = 0;

        // Before the callback, which may start the next slide.
        (fade, fadeComplete) = (Fade.None, true);
        onComplete?.Invoke();
    }

    static IEnumerator<Wait> FadeCover(Graphic cover)
    {
        try
        {
            yield return Wait.Run(Routine.Over(CoverFadeTime, share => cover.Alpha = 1 - share));
        }
        finally
        {
            (cover.Alpha, cover.Node.Active) = (0, false);
        }
    }
}
