/*
 * Fades the logo screen in two independent ways. FadeInLoading brings up the imitation loading
 * screen and then calls back, which is how SceneLogo2 starts the app. Run plays the logos in turn
 * and replaces OnLoadCompleted, so that leaving first hides the last logo and then fades the
 * loading screen in; until then, OnLoadCompleted lets the caller go on at once.
 */
namespace Talevo.Core.Startup;

/// <summary>The logo screen: a likeness of the Loading scene that fades in, and a sequence of logos that a template may play.</summary>
public sealed class UILogo2 : Component
{
    const float FadeTime = 0.5f;
    const float Delay = 1;

    public Graphic[] logo = [];
    public AlphaGroup fakeLoadingCanvas = null!;

    /// <summary>Raised after each logo has been shown.</summary>
    public event Action? OnShowEnd;

    /// <summary>Runs what it is given once the screen may be left.</summary>
    public Action<Action> OnLoadCompleted { get; private set; } = next => next();

    public IEnumerator<Wait> FadeInLoading(Action callback)
    {
        fakeLoadingCanvas.Node.Active = true;
        yield return Fade(share => fakeLoadingCanvas.Alpha = share);
        callback();
    }

    public void RunShowLogo() => StartRoutine(Run());

    /// <summary>
    /// Hides the logos from the start; ShowLogo activates each when its turn comes.
    /// </summary>
    protected override void OnCreate() => Array.ForEach(logo, image => image.Node.Active = false);

    static Wait Fade(Action<float> show)
    {
        return Wait.Run(Steps());

        IEnumerator<Wait> Steps()
        {
            // The time is capped, so the last share is exactly 1: frames of 0.2 seconds give 0.4,
            // 0.8 and 1. A long first frame finishes the fade in one step.
            for (var time = 0f; time < FadeTime; )
            {
                time = Math.Min(time + Time.Delta, FadeTime);
                show(time / FadeTime);
                yield return Wait.NextFrame;
            }
        }
    }

    [Template(SceneLogo2.LogoPath)]
    static Node Build()
    {
        var view = new UILogo2();
        var mark = Kit.Art("logo", 400, 400).Pinned(Anchor.Center).Hidden();
        view.logo = [mark.Require<Graphic>()];
        return Kit.Panel("Logo", mark, SceneLoading.Backdrop("FakeLoading").As(out view.fakeLoadingCanvas)).With(view);
    }

    public IEnumerator<Wait> Run()
    {
        // With no logos the loop never runs, so the event is raised here for listeners that wait
        // for it.
        if (logo.Length == 0)
            OnShowEnd?.Invoke();
        for (var i = 0; i < logo.Length; i++)
        {
            // The previous logo goes before the next appears. The last one stays up until
            // OnLoadCompleted is used.
            if (i > 0)
                yield return Wait.Run(HideLogo(i - 1));
            yield return Wait.Run(ShowLogo(i));
            // Replaced before the event is raised, so a listener that reads it gets the version
            // that fades.
            OnLoadCompleted = next => StartRoutine(HideLogo(logo.Length - 1, () => StartRoutine(FadeInLoading(next))));
            OnShowEnd?.Invoke();
        }
    }

    public IEnumerator<Wait> ShowLogo(int index)
    {
        logo[index].Node.Active = true;
        yield return Fade(share => logo[index].Alpha = share);
        yield return Wait.Seconds(Delay);
    }

    public IEnumerator<Wait> HideLogo(int index, Action? onComplete = null)
    {
        yield return Fade(share => logo[index].Alpha = 1 - share);
        // Deactivated before the callback, so what follows starts with the logo gone.
        logo[index].Node.Active = false;
        onComplete?.Invoke();
    }
}
