namespace Talevo.Services.Analytics;

/// <summary>Checks, once per process, that the service behind analytics, push tokens and Google sign-in can run.</summary>
public static class FirebaseCore
{
    public static bool IsReady
    {
        get => Held.Of.IsReady;
        private set => Held.Of.IsReady = value;
    }

    /// <summary>Only the first caller waits for the check, and a failed check is never repeated.</summary>
    public static IEnumerator<Wait> Setup()
    {
        if (IsReady)
            yield return Wait.EndOfFrame;
        CommandSetup.Setup();
        if (Held.Of.running)
            yield break;

        Held.Of.running = true;
        bool? available = null;
        Platform.Analytics.CheckAvailability(answer => available = answer);
        yield return Wait.Until(() => available is not null);
        if (available is false)
            yield break;
        Log.Info("Firebase init success");
        IsReady = true;
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public bool running;
        public bool IsReady;
    }
}
