/*
 * Ends whatever mishap is under way, then demands that the app recover: a way Home must be found
 * and the header must agree with the sandbox's wallet. CheckUp runs these steps in order, and
 * afterwards may add money or open a story to vary what comes next. Play calls it after each
 * stretch of actions and ComeBack after a restart; a failed demand is thrown as a
 * JourneyException.
 */
using Talevo.Core.Flow;
using Talevo.Home.Header;
using Talevo.Home.Menu;
using Talevo.Net;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Reading;

namespace Talevo.Testing.RoughUse;

// With the servers well again, the way Home must be open and the wallet there must be true.
public sealed partial class Monkey
{
    const int LongestWayHome = 250;
    /// <summary>
    /// Counted in rounds of Pass(1), each of which takes three frames of 0.4 s, so about 24 s in
    /// all.
    /// </summary>
    const int WalletPatience = 20;

    /// <summary>
    /// The scene's name is not enough: at least one control of the menu must have a point where it
    /// can be pressed.
    /// </summary>
    bool IsHome =>
        Scenes.Current == "Home"
        && !SceneLoader.IsBusy
        && NetworkHelper.IsOnline
        && reader.Sandbox.SignedInReader is not null
        && Scenes.Find<UIHomeMenu>()?.Node.AllInChildren<IPressHandler>().Cast<Component>().Any(IsInReach) == true;

    static bool IsInReach(Component control) => PressPoint(control.Node) is not null;

    void CheckUp()
    {
        mishaps.End();
        diary.Note("(the servers are well)");
        GoHome();
        if (HasQuit)
            return;

        CheckWallet();
        // This comes after the wallet check, so the new sums are first compared at a later
        // check-up.
        if (random.OneIn(2))
            TopUp();
        if (IsHome && random.OneIn(2))
            EnterRoom();
    }

    void GoHome()
    {
        for (var tries = 0; !IsHome && !HasQuit; tries++)
        {
            if (tries == LongestWayHome)
                throw new JourneyException(
                    $"Blocked: no way Home. A press goes to {Pointer.HitAt(Screen.Size / 2)?.Path}."
                );
            // Either deed may turn into typing while a field has the focus, and Act still answers
            // the terms or the quit question first.
            Act(OrType(random.OneIn(3) ? Back : () => TapControl(times: 1)));
            Pass(LongFrame);
        }
    }

    void CheckWallet()
    {
        // A mismatch is looked at again each round, which gives the header time to catch up. The
        // check ends without a failure once the app is no longer Home.
        for (var second = 0; IsHome && WalletMismatch() is { } mismatch; second++)
        {
            if (second == WalletPatience)
                throw new JourneyException(mismatch);
            Pass(1);
        }
    }

    string? WalletMismatch()
    {
        // The connection may close between the look at Home and this one.
        if (reader.Sandbox.SignedInReader is not { } id)
            return "Nobody is signed in.";
        var header = Scenes.Find<UIHomeHeader>(includeInactive: true)!;
        var shown = $"{header.diamond.Text} diamonds and {header.ticket.Text} tickets";
        var held = reader.Sandbox.With(
            (Wallets wallets) => $"{wallets.Diamonds(id)} diamonds and {wallets.Amount(id, Currency.Ticket)} tickets"
        );
        // Both sides are compared as text, so the header must show plain digits without grouping
        // or shortening.
        return shown == held ? null : $"The header shows {shown}, but the wallet holds {held}.";
    }

    // Chance seldom gets past a story's page to the light novels, of which there are few.
    void EnterRoom()
    {
        // The light novel is listed twice to be drawn half the time.
        var story = random.Pick([Samples.Chat, Samples.Novel, Samples.LightNovel, Samples.LightNovel]);
        diary.Note($"(the server opens story {story})");
        reader.Sandbox.With<Admission>(admission => admission.Jump(reader.Id, story, 1, "th", []));
    }

    void TopUp()
    {
        if (reader.Sandbox.SignedInReader is not { } id)
            return;
        reader.Sandbox.With<Wallets>(wallets =>
        {
            wallets.Credit(id, Currency.PaidDiamond, 100);
            wallets.Credit(id, Currency.Ticket, 5);
        });
    }
}
