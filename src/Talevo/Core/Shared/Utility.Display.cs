namespace Talevo.Core.Shared;

public static partial class Utility
{
    const string BlockingScreenTemplate = "RVN/Prefabs/BlockingScreen";

    /// <summary>Shows the scene's input blocker, which is made anew once it has been destroyed.</summary>
    public static Node CreateBlockingScreen()
    {
        var kept = Held.Of;
        if (!kept.blockingScreen.Exists())
            kept.blockingScreen = Templates.Instantiate(BlockingScreenTemplate);
        kept.blockingScreen.Active = true;
        return kept.blockingScreen;
    }

    public static void CloseBlockingScreen() => Held.Of.blockingScreen?.Active = false;

    /// <param name="layer">One of <see cref="SortingLayer"/>.</param>
    public static void SetSortingLayer(Canvas? canvas, int layer) => canvas?.Layer = layer;

    public static void SetRectTransformStretch(Node node) => node.Fill().Scale = Vector2.One;

    /// <summary>Lays the node out now, with everything whose size depends on it.</summary>
    public static void RebuildLayout(Node? start, int count = 1)
    {
        if (start.Exists() && count >= 1)
            start.LayOut();
    }

    /// <summary>How far the node's top edge is below the top of the screen, in canvas units.</summary>
    public static float GetDistanceFromTopInPixels(Node node) => Screen.Height - node.ScreenRect.Max.Y;

    /// <summary>Covers the scene; the caller starts the fade when its screen is ready.</summary>
    public static SceneFadeUp NewSceneFadeUp(Action? action = null) =>
        NewFade<SceneFadeUp>("NewUI/SceneFadeUp", action);

    /// <summary>Fades a cover in and then runs the action.</summary>
    public static void NewSceneFadeDown(Action? action) => NewFade<SceneFadeDown>("NewUI/SceneFadeDown", action);

    /// <summary>Fades the image in from nothing.</summary>
    public static IEnumerator<Wait> FadeUpImage(Graphic image, float fadeTime, Action? action = null)
    {
        image.Alpha = 0;
        return Fade(image, fadeTime, from: 0, to: 1, action);
    }

    /// <summary>Fades the image away.</summary>
    public static IEnumerator<Wait> FadeDownImage(Graphic image, float fadeTime, Action? action = null) =>
        Fade(image, fadeTime, from: 1, to: 0, action);

    static IEnumerator<Wait> Fade(Graphic image, float fadeTime, float from, float to, Action? action)
    {
        for (var counter = 0f; image.IsAlive && image.Alpha != to; )
        {
            counter += Time.Delta;
            image.Alpha = counter >= fadeTime ? to : float.Lerp(from, to, counter / fadeTime);
            yield return Wait.NextFrame;
        }
        action?.Invoke();
    }

    static T NewFade<T>(string template, Action? action)
        where T : SceneFade
    {
        var fade = Templates.Instantiate<T>(template);
        fade.SetCallback(action);
        return fade;
    }

    [Template(BlockingScreenTemplate)]
    static Node BlockingScreen() =>
        new Node("BlockingScreen")
            .With(new Canvas { Layer = SortingLayer.Blocking })
            .With(new Box { Color = Color.Clear });

    /// <summary>What the members of this class keep for the running app: each world holds its own.</summary>
    sealed partial class Held : WorldHeld<Held>
    {
        public Node? blockingScreen;
    }
}
