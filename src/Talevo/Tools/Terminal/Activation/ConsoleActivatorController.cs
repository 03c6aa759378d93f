namespace Talevo.Tools.Terminal.Activation;

/// <summary>Reveals the console's button when the settings' word is tapped in Morse code in the screen's corners.</summary>
public sealed class ConsoleActivatorController : Component
{
    readonly MosCode mosCode = new();
    readonly CheatCode cheatCode = new();

    protected override void OnCreate()
    {
        cheatCode.Add(Platform.Settings.Keys.ConsoleWord, () => ConsoleButton.Instance.Active = true);
        ReaderSession.ForgetOnEnd(ForgetTaps);
    }

    // The taps are the reader's, and the activator lasts for the readers after: a word half tapped by one reader is not
    // finished by the next.
    void ForgetTaps()
    {
        mosCode.End();
        cheatCode.Forget();
    }

    protected override void OnEnable() => Pointer.Pressed += PointerClick;

    protected override void OnDisable() => Pointer.Pressed -= PointerClick;

    void PointerClick(Vector2 point)
    {
        var share = point / Screen.Size;
        switch (share.X, share.Y)
        {
            case (>= 0 and <= 0.25f, >= 0.75f and <= 1):
                mosCode.Short();
                break;
            case (>= 0.75f and <= 1, >= 0.75f and <= 1):
                mosCode.Long();
                break;
            case (_, >= 0 and <= 0.25f):
                cheatCode.ReceiveChar(mosCode.End());
                break;
        }
    }
}
