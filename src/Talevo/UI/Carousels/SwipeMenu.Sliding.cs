namespace Talevo.UI.Carousels;

public sealed partial class SwipeMenu
{
    // The first two are shares of a slide per second, the others seconds.
    const float lerpSpeed = 5;
    const float lerpSpeedAuto = 5;
    const float lerpSpeedButton = 0.2f;
    const float ArrowRestTime = 0.4f;

    Routine? slideRoutine;
    Button? restingArrow;
    float timeSwipe;
    bool isClick;

    protected override void OnUpdate()
    {
        if (pages.Count < 2)
            return;
        if (restingArrow is null)
            WatchPointer();
        timeSwipe = isAuto && !isClick && restingArrow is null ? timeSwipe + Time.Delta : 0;
        if (timeSwipe <= nextTimeChange)
            return;
        timeSwipe = 0;
        ChangePage();
    }

    // Its routines end with it, and must not leave it between two pages or with a dead arrow.
    protected override void OnDisable()
    {
        ReleaseArrow();
        if (pages.Count > 1 && IsAlive)
            Settle(NearestPage);
    }

    void ChangePage() => Slide(Chase(NearestPage + (isInvertDir ? -1 : 1), lerpSpeedAuto, selectsOnTheWay: false));

    void WatchPointer()
    {
        if (Pointer.WasPressed)
        {
            slideRoutine?.Stop();
            isClick = true;
        }
        if (Pointer.WasReleased)
        {
            Slide(InputUpEffect(Offset, NearestPage));
            isClick = false;
        }
    }

    void PressArrow(Button arrow, int step)
    {
        slideRoutine?.Stop();
        if (restingArrow is not null)
            return;
        (restingArrow, arrow.Interactable) = (arrow, false);
        Slide(Chase(NearestPage + step, 1 / lerpSpeedButton, selectsOnTheWay: true));
        After(ArrowRestTime, ReleaseArrow);
    }

    void ReleaseArrow()
    {
        restingArrow?.Interactable = true;
        (restingArrow, isClick) = (null, false);
    }

    void Slide(IEnumerator<Wait> slide)
    {
        slideRoutine?.Stop();
        slideRoutine = StartRoutine(slide);
    }

    /// <summary>Settles a released drag at an even pace.</summary>
    IEnumerator<Wait> InputUpEffect(float from, float to)
    {
        for (var share = lerpSpeed * Time.Delta; share < 1; share += lerpSpeed * Time.Delta)
        {
            Offset = float.Lerp(from, to, share);
            yield return Wait.NextFrame;
        }
        Settle(to);
    }

    /// <summary>Covers a growing share of what is left each frame, so that it starts and ends softly.</summary>
    IEnumerator<Wait> Chase(float to, float speed, bool selectsOnTheWay)
    {
        for (var share = speed * Time.Delta; share < 1; share += speed * Time.Delta)
        {
            Offset = float.Lerp(Offset, to, share);
            if (selectsOnTheWay)
                CheckOverlap();
            yield return Wait.NextFrame;
        }
        Settle(to);
    }

    void Settle(float page)
    {
        Offset = page;
        CheckOverlap();
    }
}
