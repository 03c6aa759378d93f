namespace Talevo.Net;

/// <summary>The one dialog that shows while a connection is being made; the reader cannot close it.</summary>
public static class Connecting
{
    internal const string Template = "ConnectingDialog";

    const float DELAY_MIN = 0.4f;

    public static UIDialogBase? UI
    {
        get => Held.Of.UI.Exists() ? Held.Of.UI : null;
        private set => Held.Of.UI = value;
    }

    /// <summary>
    /// Shows the dialog, or keeps the one that shows: a connect that begins while it is about to close, such as the next
    /// step of a sign-in that an answer has just ended, is still a connect that the reader waits for.
    /// </summary>
    /// <param name="destroy_t">Seconds after which the dialog closes by itself, if above 0.</param>
    public static void Create(ResourceLoader resourceLoader, float destroy_t = -1)
    {
        if (UI is not null)
        {
            Held.Of.Closing?.Stop();
            Held.Of.Closing = null;
            return;
        }
        resourceLoader.LoadAndNewUISync(Template, OnShown);
        if (destroy_t > 0)
            UI?.After(destroy_t, Close);
    }

    /// <summary>Closes the dialog, but not so soon after it opened that it would only flash.</summary>
    public static void CloseDelay()
    {
        if (UI is { } open && Held.Of.Closing is not { IsDone: false })
            Held.Of.Closing = open.After(Time.Real - Held.Of._Time < DELAY_MIN ? DELAY_MIN : 0, Close);
    }

    public static void Close()
    {
        Held.Of.Closing?.Stop();
        Held.Of.Closing = null;
        UI?.DoClose();
        UI = null;
    }

    static void OnShown(Node dialog)
    {
        // Without an entry of its own, the dialog takes the back key and keeps it from the screen below.
        UI = dialog.Require<UIDialogBase>();
        UI.RemoveBackAction();
        Held.Of._Time = Time.Real;
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        [DeviceWide("when the connecting dialog last opened, which keeps it on screen long enough to be read")]
        public double _Time;
        public UIDialogBase? UI;

        /// <summary>The close that <see cref="CloseDelay"/> has put off, until it runs.</summary>
        public Routine? Closing;
    }
}
