namespace Talevo.UI.Behaviours.Animations;

/// <summary>Grows or shrinks the text on its node, and back again if wanted, whenever it is enabled.</summary>
public sealed class ResizeTextAnimation : Component
{
    public float targetSize;
    public float animationTime = 0.5f;
    public bool playBackwardAfterReachTargetSize = true;
    public bool loop;

    Label? text;
    float defaultSize;

    public void StartResizeAnimation()
    {
        StopRoutines();
        if (text is not null)
            StartRoutine(Animate(text));
    }

    protected override void OnCreate()
    {
        text = Node.Get<Label>();
        defaultSize = text?.FontSize ?? 0;
    }

    protected override void OnEnable() => StartResizeAnimation();

    IEnumerator<Wait> Animate(Label label)
    {
        do
        {
            yield return Wait.Run(Resize(label, defaultSize, targetSize));
            if (playBackwardAfterReachTargetSize)
                yield return Wait.Run(Resize(label, targetSize, defaultSize));
        } while (loop);
    }

    IEnumerator<Wait> Resize(Label label, float from, float to)
    {
        var start = Time.Game;
        for (var share = 0f; share < 1; )
        {
            yield return Wait.FixedStep;
            share = animationTime > 0 ? Math.Min(1, (float)(Time.Game - start) / animationTime) : 1;
            var size = float.Lerp(from, to, share);
            label.FontSize = label is UIText ? MathF.Round(size) : size;
        }
    }
}
