/*
 * Swaps one stage figure for another with a routine that is chosen by name.
 * UINovelCharacter.SetCharacter asks GetTransition for the routine and runs it, or cross-fades
 * when it gets null. Both routines destroy the outgoing node, leave the incoming one active and
 * then call onCompleted; the flicker also holds isTransitioning set while it runs.
 */
using System.Collections.Frozen;

namespace Talevo.Story.Novel.Stage;

/// <summary>The ways, other than a cross-fade, in which one character takes another's place.</summary>
public static class VNCharacterTransition
{
    const float FlickerLead = 0.2f;
    const float FlickerTime = 3;
    const float FlickerInterval = 0.09f;
    const float FlickerRest = 1;

    static readonly IReadOnlyDictionary<string, Swap> TransitionDict = new Dictionary<string, Swap>()
    {
        ["none"] = NoneTransition,
        ["flicker"] = FlickerTransition,
    }.ToFrozenDictionary();

    public delegate IEnumerator<Wait> Swap(Node origin, Node target, Action? onCompleted);

    /// <summary>While it is set, a skip holds back.</summary>
    public static bool isTransitioning
    {
        get => Held.Of.isTransitioning;
        set => Held.Of.isTransitioning = value;
    }

    /// <summary>
    /// A missing or unknown name gives null. Case counts, so "Flicker" finds nothing.
    /// </summary>
    public static Swap? GetTransition(string? transitionName) => TransitionDict.GetValueOrDefault(transitionName ?? "");

    static IEnumerator<Wait> NoneTransition(Node origin, Node target, Action? onCompleted)
    {
        origin.Destroy();
        target.Active = true;
        onCompleted?.Invoke();
        yield break;
    }

    static IEnumerator<Wait> FlickerTransition(Node origin, Node target, Action? onCompleted)
    {
        isTransitioning = true;
        try
        {
            target.Active = false;
            yield return Wait.Seconds(FlickerLead);
            // The target takes the origin's old state while the origin flips, so just one of the
            // two shows at a time.
            for (var end = Time.Game + FlickerTime; Time.Game <= end; )
            {
                (origin.Active, target.Active) = (!origin.Active, origin.Active);
                yield return Wait.Seconds(FlickerInterval);
            }
            // Time can run out with either figure showing, so the end state is set outright.
            origin.Destroy();
            target.Active = true;
            yield return Wait.Seconds(FlickerRest);
            onCompleted?.Invoke();
        }
        finally
        {
            // Stands in finally so that an exception or a disposed routine cannot leave the flag
            // set.
            isTransitioning = false;
        }
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public bool isTransitioning;
    }
}
