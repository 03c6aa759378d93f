using System.Reflection;

namespace Talevo.Core.State;

/// <summary>
/// The signed-in reader's time on this device. Whatever takes something of one reader (a value, a subscription, a
/// sign-in to a service) registers here, as it takes it, how that is forgotten; what a holder keeps across runs is the
/// last reader's from the start, so such a holder registers when it is set up. Every way out of an account ends the
/// session with <see cref="End"/>, so nothing of one reader is left for the next.
/// </summary>
/// <remarks>
/// Kept on purpose when a reader leaves: the login name (<c>Game.user_id</c>), which names the device until the next
/// sign-in; the record of a channel's first guest, the last login type and the first-login mark, so that the Login
/// scene can offer that guest again; the news topic that every reader is subscribed to; the "max_energy" reminder,
/// which only the start cancels; values stored under a reader's own id; and the sound settings, which belong to the
/// device.
/// </remarks>
public static class ReaderSession
{
    static List<Action> Forgets => Held.Of.Forgets;

    /// <summary>
    /// Registers a method that forgets what its holder took of the reader. It is registered once however often it is
    /// given, so a holder may give it each time it takes something; it stays registered for the readers after. So it is
    /// a holder's method, or a lambda that captures nothing: one that captured a local is a new handler at every call,
    /// which would be registered again at every sign-in, keeping what it captured of each reader.
    /// </summary>
    /// <exception cref="ArgumentException">The forgetting captured a local.</exception>
    public static void ForgetOnEnd(Action forget)
    {
        if (forget.Target is { } target && IsClosure(target.GetType()))
            throw new ArgumentException(
                $"{forget.Method.Name} captured a local: a forgetting is a holder's method or a lambda that captures nothing",
                nameof(forget)
            );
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

    // The compiler keeps a lambda's captured locals in a class of its own, and the lambdas that capture nothing in one
    // with no fields.
    static bool IsClosure(Type type) =>
        type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), inherit: false)
        && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0;

    sealed class Held : WorldHeld<Held>
    {
        // What each entry forgets is compared in its holder.
        [DeviceWide("the registry of forgettings, which stays for the readers after")]
        public readonly List<Action> Forgets = [];
    }
}
