namespace Talevo.UI.Fades;

/// <summary>Keeps its node unseen for the first moment, while its layout settles, and then fades it in.</summary>
public sealed class DelayShow : Component
{
    const float Delay = 0.01f;
    const float FadeTime = 0.1f;

    protected override void OnCreate() => Node.Ensure<AlphaGroup>().Alpha = 0;

    protected override void OnStart() => StartRoutine(FadeIn(Node.Ensure<AlphaGroup>()));

    static IEnumerator<Wait> FadeIn(AlphaGroup group)
    {
        try
        {
            yield return Wait.Seconds(Delay);
            yield return Wait.Run(Routine.Over(FadeTime, share => group.Alpha = share));
        }
        finally
        {
            // The fade starts only once, so a node hidden half-way would stay faint for good.
            group.Alpha = 1;
        }
    }
}
