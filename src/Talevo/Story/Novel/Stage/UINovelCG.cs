namespace Talevo.Story.Novel.Stage;

/// <summary>The full-screen picture of a room. Two images take turns, so that one picture can fade into the next.</summary>
public sealed class UINovelCG : Component
{
    public const string TemplatePath = "NewUI/NovelScreenCG";

    const float FadeTime = 0.5f;

    /// <summary>A picture of this size is drawn to cover any screen.</summary>
    static readonly Vector2 CoveringSize = new(3840);

    public Image[] buffer = [];
    public Graphic blocker = null!;

    /// <summary>Hides the room beside a picture that does not have the screen's shape.</summary>
    public Graphic matte = null!;

    readonly Dictionary<Graphic, Routine> fades = [];
    int currentBuffer;

    /// <param name="blockRaycast">Whether the picture, once it has appeared, stops the pointer.</param>
    public void SetCG(Sprite? sprite, bool fade, bool blockRaycast)
    {
        var current = buffer[currentBuffer];
        if (current.Sprite is not null)
        {
            Change(current, show: false, fade, () => (current.Sprite, current.IsTarget) = (null, false));
            Change(blocker, show: false, fade, () => SetActiveBlocker(false));
        }

        currentBuffer = (currentBuffer + 1) % buffer.Length;
        if (sprite is null)
            return;

        var next = buffer[currentBuffer];
        SetActiveBlocker(false);
        (next.Sprite, next.Fit) = (sprite, sprite.Size == CoveringSize ? ImageFit.Cover : ImageFit.Contain);
        Change(next, show: true, fade, () => next.IsTarget = blockRaycast);
    }

    public void RemoveCG(bool fade) => SetCG(null, fade, blockRaycast: true);

    public void SetActiveBlocker(bool active) => blocker.Node.Active = active;

    protected override void OnLateUpdate()
    {
        matte.Alpha = buffer.Max(image => LeavesBars(image) ? image.Alpha : 0);
        matte.Node.Active = matte.Alpha > 0;
    }

    [Template(TemplatePath)]
    static Node Build() =>
        Kit.Panel(
                "NovelScreenCG",
                Kit.Block("Matte", Theme.Night).Set<Box>(it => it.IsTarget = false).Hidden().As(out Box matte),
                Kit.Image("0").As(out Image first),
                Kit.Image("1").As(out Image second),
                Kit.Panel("Blocker").Blocking().Hidden().As(out Box blocker)
            )
            .OnLayer(SortingLayer.NovelForeground)
            .With(
                new UINovelCG
                {
                    buffer = [first, second],
                    blocker = blocker,
                    matte = matte,
                }
            );

    static bool LeavesBars(Image image) =>
        image is { Fit: ImageFit.Contain, Sprite: { } sprite }
        && Math.Abs(Screen.Size.X * sprite.Height / sprite.Width - Screen.Height) > 2;

    // An image's earlier fade must not go on, or it would take away the picture that the image shows now.
    void Change(Graphic image, bool show, bool fade, Action done)
    {
        fades.GetValueOrDefault(image)?.Stop();
        if (fade)
        {
            fades[image] = StartRoutine(
                show ? Utility.FadeUpImage(image, FadeTime, done) : Utility.FadeDownImage(image, FadeTime, done)
            );
            return;
        }
        image.Alpha = show ? 1 : 0;
        done();
    }
}
