namespace Talevo.UI.Carousels;

public sealed partial class SwipeMenu
{
    const float SnapTime = 0.2f;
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
        SlideTo(NearestPage + (isInvertDir ? -1 : 1));
    }

    // Its routines end with it, and must not leave it between two pages or with a dead arrow.
    protected override void OnDisable()
    {
        ReleaseArrow();
        if (pages.Count < 2 || !IsAlive)
            return;
        Offset = NearestPage;
        CheckOverlap();
    }

    void WatchPointer()
    {
        if (Pointer.WasPressed)
        {
            slideRoutine?.Stop();
            isClick = true;
        }
        if (Pointer.WasReleased)
        {
            SlideTo(NearestPage);
            isClick = false;
        }
    }

    void PressArrow(Button arrow, int step)
    {
        slideRoutine?.Stop();
        if (restingArrow is not null)
            return;
        (restingArrow, arrow.Interactable) = (arrow, false);
        SlideTo(NearestPage + step);
        After(ArrowRestTime, ReleaseArrow);
    }

    void ReleaseArrow()
    {
        restingArrow?.Interactable = true;
        (restingArrow, isClick) = (null, false);
    }

    void SlideTo(float page)
    {
        slideRoutine?.Stop();
        slideRoutine = StartRoutine(Slide(Offset, page));
    }

    IEnumerator<Wait> Slide(float from, float to)
    {
        for (var elapsed = Time.Delta; elapsed < SnapTime; elapsed += Time.Delta)
        {
            Offset = float.Lerp(from, to, Ease.OutQuad.At(elapsed / SnapTime));
            yield return Wait.NextFrame;
        }
        Offset = to;
        CheckOverlap();
    }
}
