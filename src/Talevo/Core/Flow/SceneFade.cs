namespace Talevo.Core.Flow;

/// <summary>A cover over the whole screen that fades between two scenes.</summary>
public abstract class SceneFade : Component
{
    public Graphic image = null!;
    public float fadeTime = 0.5f;

    protected Action? Callback { get; private set; }

    public void SetCallback(Action? action) => Callback = action;

    [Template("NewUI/SceneFadeUp")]
    static Node Up() => Cover(new SceneFadeUp());

    [Template("NewUI/SceneFadeDown")]
    static Node Down() => Cover(new SceneFadeDown());

    static Node Cover(SceneFade fade) =>
        new Node("Cover").With(new Canvas { Layer = SortingLayer.FadeScene }).With(fade.image = new Box()).With(fade);
}

/// <summary>Covers a scene from its creation until it says it is ready.</summary>
public sealed class SceneFadeUp : SceneFade
{
    bool fading;
    Action? afterFade;

    public void StartFade(Action? callback = null)
    {
        afterFade += callback;
        if (fading)
            return;
        fading = true;
        StartRoutine(Utility.FadeDownImage(image, fadeTime, Finish));
    }

    void Finish()
    {
        Node.Destroy();
        Callback?.Invoke();
        afterFade?.Invoke();
    }
}

/// <summary>Covers a scene that is about to be left, and stays until the next scene replaces it.</summary>
public sealed class SceneFadeDown : SceneFade
{
    protected override void OnCreate() => image.Alpha = 0;

    protected override void OnStart() => StartRoutine(Utility.FadeUpImage(image, fadeTime, Callback));
}
