using Talevo.Protocol.Server;
using Talevo.Sandbox;

namespace Talevo.Testing.RoughUse;

/// <summary>What goes wrong between the app and its servers during rough use, and the errors that this excuses.</summary>
sealed class Mishaps(SandboxServer sandbox, Random random)
{
    static readonly string[] ExcusedErrors =
    [
        "Bundle ",
        ": File not found",
        "CATALOG(",
        "FCM ",
        "PurchaseFailedType",
        "IAP ready failed",
        "Auto load ads failed",
        "Google Sign In Error",
    ];

    // What a stand-in sign-in reports when the reader presses its button that simulates an error.
    const string ChosenFailure = ": simulated failure";

    static readonly string[] WebServices = ["/", "/rvn", "/rvn/data", "/recommend", "/v1", "/stand-in", "/quillon"];

    // A reply that failed is judged in a later frame.
    const double WebGrace = 5;

    // The reconnection tries for up to 15 s after a connection is lost.
    const double GameGrace = 20;

    Action? mend;
    double mendAt;
    double webFailedUntil = double.NegativeInfinity;
    bool webFails;
    double gameFailedUntil = double.NegativeInfinity;
    bool gameFails;

    // A room keeps the pictures that it could not load while a web service failed, and misses them when it shows them.
    bool roomMissesPictures;

    /// <summary>
    /// Whether the app rightly logs this: the reader chose a stand-in's failure, a web service is, or was just now, down,
    /// or a purchase failed while the game connection was, since a payment id is given only to a reader who is
    /// connected.
    /// </summary>
    public bool Excuse(LogEntry error) =>
        error.Text.EndsWith(ChosenFailure, StringComparison.Ordinal)
        || (gameFails || Time.Real <= gameFailedUntil + GameGrace)
            && error.Kind == LogKind.Error
            && error.Text.Contains("PurchaseFailedType", StringComparison.Ordinal)
        || roomMissesPictures && error.Text.EndsWith(" not found", StringComparison.Ordinal)
        || (webFails || Time.Real <= webFailedUntil + WebGrace)
            && (
                error.Kind == LogKind.Error
                    ? ExcusedErrors.Any(error.Text.Contains) || error.StackTrace.Contains("RoomResourcePreloader.Get")
                    : error.Text.Contains("Activity Collecter request error")
            );

    /// <summary>Starts a mishap in place of the present one, and says which.</summary>
    public string Cause()
    {
        End();
        var service = random.Pick(WebServices);
        return random.Next(12) switch
        {
            0 => Once("drop the connection", GameOnce(sandbox.DropConnection)),
            1 or 2 => Once("lose the next request", GameOnce(sandbox.DropConnectionBefore<IRequest>)),
            3 or 4 or 5 => Once("lose the next answer", GameOnce(sandbox.DropConnectionAfter<IRequest>)),
            6 or 7 => Lasting("slow the game server", 4, Game(sandbox.Freeze), GameWell(sandbox.Thaw)),
            8 => Lasting("freeze the game server", 40, Game(sandbox.Freeze), GameWell(sandbox.Thaw)),
            9 => Lasting("stop the game server", 30, Game(sandbox.StopGame), GameWell(sandbox.StartGame)),
            _ => Lasting($"fail {service}", 20, () => FailWeb(service), RestoreWeb),
        };
    }

    // A lost request or answer drops the connection when it comes, which may be a while after this.
    Action GameOnce(Action cause) =>
        () =>
        {
            gameFailedUntil = double.PositiveInfinity;
            cause();
        };

    Action Game(Action cause) =>
        () =>
        {
            gameFails = true;
            cause();
        };

    Action GameWell(Action end) =>
        () =>
        {
            end();
            (gameFails, gameFailedUntil) = (false, Time.Real);
        };

    public void EndIfDue()
    {
        if (Time.Real >= mendAt)
            End();
    }

    // A lost request or answer waits for the next request, which may come only once the servers are meant to be well.
    public void End()
    {
        sandbox.ForgetNextRequests();
        if (double.IsPositiveInfinity(gameFailedUntil))
            gameFailedUntil = Time.Real;
        Interlocked.Exchange(ref mend, null)?.Invoke();
    }

    /// <summary>Back Home with the web well, the reader has left behind any room that missed a picture.</summary>
    public void LookAround()
    {
        if (Scenes.Current == "Home" && !webFails)
            roomMissesPictures = false;
    }

    void FailWeb(string service)
    {
        (webFails, roomMissesPictures) = (true, true);
        sandbox.FailWeb(service);
    }

    void RestoreWeb()
    {
        sandbox.RestoreWeb();
        (webFails, webFailedUntil) = (false, Time.Real);
    }

    static string Once(string name, Action cause)
    {
        cause();
        return name;
    }

    string Lasting(string name, int longest, Action cause, Action end)
    {
        var seconds = random.Next(longest) + 1;
        (mend, mendAt) = (end, Time.Real + seconds);
        return Once($"{name} for {seconds} s", cause);
    }
}
