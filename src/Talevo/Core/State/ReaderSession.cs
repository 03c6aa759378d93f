namespace Talevo.Core.State;

/// <summary>
/// The signed-in reader's time on this device. Whatever takes something of one reader (a value, a subscription, a
/// sign-in to a service) registers here, as it takes it, how that is forgotten; every way out of an account ends the
/// session with <see cref="End"/>, so nothing of one reader is left for the next.
/// </summary>
public static class ReaderSession
{
    static List<Action> Forgets => Held.Of.Forgets;

    /// <summary>
    /// Registers a method that forgets what its holder took of the reader. It is registered once however often it is
    /// given, so a holder may give it each time it takes something; it stays registered for the readers after.
    /// </summary>
    public static void ForgetOnEnd(Action forget)
    {
        if (!Forgets.Contains(forget))
            Forgets.Add(forget);
    }

    /// <summary>Forgets the reader in every holder, in the order in which they first took something.</summary>
    public static void End()
    {
        Log.Info("[Session] the reader's data is forgotten");
        foreach (var forget in Forgets.ToArray())
            Log.Guard(forget);
    }

    sealed class Held : WorldHeld<Held>
    {
        public readonly List<Action> Forgets = [];
    }
}
