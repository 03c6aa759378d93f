using Talevo.Tools.Driver;

namespace Talevo.Story.Exit;

/// <summary>
/// The black behind a room's exit pictures. Once they are shown it clears, so that what follows, such as the end of the
/// episode's dialog, comes over the room's last scene; it stays over the room's buttons, so a tap on it goes on.
/// </summary>
public sealed class ExitBackdrop : Component
{
    const string UIBlackBGPath = "NewUI/BlackBG";
    const float DelayImageOnExit = 10;
    const float ClearTime = 0.5f;

    /// <summary>Long enough for a dialog to have covered the hint, or for the room to have gone.</summary>
    const float HintDelay = 1;

    public Node hint = null!;
    public Box night = null!;

    Action goOn = null!;

    public bool IsShowingPictures { get; private set; }

    /// <param name="goOn">Runs after the last picture, and at every later tap.</param>
    public static ExitBackdrop New(Action goOn)
    {
        var backdrop = Templates.Instantiate<ExitBackdrop>(UIBlackBGPath);
        backdrop.goOn = goOn;
        backdrop.Node.Attach(new PointerTrigger()).Clicked.Add(_ => goOn());
        return backdrop;
    }

    public void ShowPictures(IReadOnlyList<Sprite?> pictures)
    {
        StopRoutines();
        (IsShowingPictures, hint.Active, night.Alpha) = (true, false, 1);
        StartRoutine(Utility.PlayImageOnExit(pictures, DelayImageOnExit, OnShown, CommandForTest.OnImageOnExit));
    }

    [Template(UIBlackBGPath)]
    static Node Build()
    {
        var backdrop = Kit.Layers(
                "BlackBG",
                Kit.Row("Hint", Kit.BodyText("Text", "แตะ|เพื่อไปต่อ").Colored(Theme.OnColor))
                    .Pad(48, 16)
                    .Backed(Theme.Glass, Theme.Pill)
                    .At(Align.Center, Align.Center)
                    .Hidden()
                    .As(out Node hint)
            )
            .Backed(Theme.Night)
            .OnLayer(SortingLayer.EndingImage);
        return backdrop.With(new ExitBackdrop { hint = hint, night = backdrop.Require<Box>() });
    }

    void OnShown()
    {
        IsShowingPictures = false;
        StartRoutine(Utility.FadeDownImage(night, ClearTime));
        After(HintDelay, () => hint.Active = true);
        goOn();
    }
}
