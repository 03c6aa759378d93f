using Talevo.Tools.Driver;

namespace Talevo.Story.Exit;

/// <summary>The black behind a room's exit pictures. It stays and hides the room's buttons, so a tap on it goes on.</summary>
public sealed class ExitBackdrop : Component
{
    const string UIBlackBGPath = "NewUI/BlackBG";
    const float DelayImageOnExit = 10;

    /// <summary>Long enough for a dialog to have covered the hint, or for the room to have gone.</summary>
    const float HintDelay = 1;

    public Node hint = null!;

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
        (IsShowingPictures, hint.Active) = (true, false);
        StartRoutine(Utility.PlayImageOnExit(pictures, DelayImageOnExit, OnShown, CommandForTest.OnImageOnExit));
    }

    [Template(UIBlackBGPath)]
    static Node Build() =>
        Kit.Layers(
                "BlackBG",
                Kit.BodyText("Hint", "แตะ|เพื่อไปต่อ")
                    .Colored(Theme.Hint)
                    .Centered()
                    .At(Align.Center, Align.Center)
                    .Hidden()
                    .As(out Node hint)
            )
            .Backed(Theme.Night)
            .OnLayer(SortingLayer.EndingImage)
            .With(new ExitBackdrop { hint = hint });

    void OnShown()
    {
        IsShowingPictures = false;
        After(HintDelay, () => hint.Active = true);
        goOn();
    }
}
