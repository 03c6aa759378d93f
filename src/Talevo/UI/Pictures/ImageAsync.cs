/*
 * A request takes a ticket, and an answer is applied only while its ticket is the latest. On a
 * live node the loading state starts only if no answer comes within Patience, and once started it
 * holds an answer back until EndHold runs. On a node that is not live it starts at once and
 * nothing is held.
 */
namespace Talevo.UI.Pictures;

/// <summary>Loads the picture of the image on its node, with a loading state that starts late and lasts long enough not to flicker.</summary>
public sealed class ImageAsync : Component
{
    const float Patience = 0.1f;
    const float LeastLoadingTime = 0.5f;
    const float FadeInTime = 1;

    Routine? pendingRoutine;
    Action? onSpriteLoaded;
    bool blockLoaded;
    uint counter;

    public Signal OnLoading { get; } = new();
    public Signal OnLoaded { get; } = new();

    Image Image => Node.Require<Image>();

    public void LoadImageAsync(Action<Action<Sprite?>>? loader)
    {
        pendingRoutine?.Stop();
        onSpriteLoaded = null;
        var ticket = ++counter;
        Action<Sprite?> apply = Node.IsLive ? SpriteLoaded : RealSpriteLoaded;
        if (Node.IsLive)
            pendingRoutine = After(Patience, ShowLoading);
        else
            OnLoading.Invoke();
        // The loader runs last because it may answer at once, and that answer must find the
        // pending routine in order to stop it.
        loader?.Invoke(sprite =>
        {
            if (IsAlive && ticket == counter)
                apply(sprite);
        });
    }

    protected override void OnDisable() => EndHold();

    void ShowLoading()
    {
        blockLoaded = true;
        Image.FadeTintAlpha(0, 0);
        OnLoading.Invoke();
        After(LeastLoadingTime, EndHold);
    }

    void EndHold()
    {
        // Cleared before it is invoked, so a held answer is applied once although both the timer
        // and OnDisable come here.
        var held = onSpriteLoaded;
        (blockLoaded, onSpriteLoaded) = (false, null);
        held?.Invoke();
    }

    void SpriteLoaded(Sprite? sprite)
    {
        if (blockLoaded)
            onSpriteLoaded = () => RealSpriteLoaded(sprite);
        else
            RealSpriteLoaded(sprite);
    }

    void RealSpriteLoaded(Sprite? sprite)
    {
        pendingRoutine?.Stop();
        pendingRoutine = null;
        Image.Sprite = sprite;
        Image.FadeTintAlpha(1, FadeInTime, realTime: false);
        OnLoaded.Invoke();
    }
}
