using Talevo.Engine.Web;

namespace Talevo.Services.Web;

/// <summary>Downloads addresses, one after another or at once, and runs lists of actions on the outcome.</summary>
public sealed class WebLoader : Component
{
    const float RetrySeconds = 10;

    /// <summary>When a download starts.</summary>
    public enum Flag
    {
        QUEUE,
        IMMEDIATELY,
    }

    /// <summary>An action to run on the reply, with its own arguments.</summary>
    public sealed record LoadURLData(Action<HttpReply, object[]>? action, params object[] args);

    /// <summary>Tries again every ten seconds until the download succeeds.</summary>
    public static void LoadURLDynamic(string url, LoadURLData?[]? onComplete, Flag flag) =>
        LoadURLDynamic(url, onComplete, [new((_, _) => LoadURLDynamic(url, onComplete, flag))], flag);

    public static void LoadURLDynamic(string url, LoadURLData?[]? onComplete, LoadURLData?[]? onFailed, Flag flag)
    {
        var download = LoadURL(url, onComplete, onFailed);
        if (flag == Flag.IMMEDIATELY)
            (Held.Of.immediateHost ??= ServiceHost.Add("LoadURLProcessV2", new WebLoader())).StartRoutine(download);
        else if (flag == Flag.QUEUE)
            Enqueue(download);
    }

    /// <summary>The failure actions, when there is a list of them, run ten seconds after the failure.</summary>
    public static IEnumerator<Wait> LoadURL(string url, LoadURLData?[]? onComplete, LoadURLData?[]? onFailed)
    {
        HttpReply? reply = null;
        Http.Send(HttpCall.Get(url) with { RedirectLimit = 5 }, answer => reply = answer);
        yield return Wait.Until(() => reply is not null);

        if (!reply!.IsSuccess && onFailed is not null)
            yield return Wait.Seconds(RetrySeconds);
        foreach (var entry in (reply.IsSuccess ? onComplete : onFailed) ?? [])
            entry?.action?.Invoke(reply, entry.args);
    }

    static void Enqueue(IEnumerator<Wait> download)
    {
        Held.Of.CoPending.Enqueue(download);
        Held.Of.queueHost ??= ServiceHost.Add("WebLoader", new WebLoader());
        if (!Held.Of.draining)
            Held.Of.queueHost.StartRoutine(Held.Of.queueHost.Drain());
    }

    IEnumerator<Wait> Drain()
    {
        Held.Of.draining = true;
        // Each download is a routine of its own, so an action that throws does not end the queue.
        while (Held.Of.CoPending.TryDequeue(out var download))
            yield return StartRoutine(download);
        Held.Of.draining = false;
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public readonly Queue<IEnumerator<Wait>> CoPending = [];
        public WebLoader? queueHost;
        public WebLoader? immediateHost;
        public bool draining;
    }
}
