namespace Talevo.Net;

/// <summary>Sends requests, one generated Send method for each; while no connection is up they are dropped.</summary>
public static partial class NetworkHelper
{
    /// <summary>Whether a request would be sent now; otherwise it is dropped without a word.</summary>
    public static bool IsOnline => Online is not null;

    // The connection is the manager's, whichever it holds now.
    static GameConnector? Online =>
        Held.Of.network?.Connector is { } connector && connector.Connected() ? connector : null;

    /// <summary>Whether held requests may go now: their reader is signed in on the connection that is up.</summary>
    internal static bool CanSendHeld => Held.Of.Reader is not null && Online is { IsReaderOnline: true };

    static List<HeldRequest> Waiting => Held.Of.Waiting;

    /// <summary>Sends through the connection that this manager holds at the time.</summary>
    public static void Setup(GameNetwork network) => Held.Of.network = network;

    /// <summary>
    /// The frontend has taken this reader in on the connection that is up and sent all it keeps of them: what the
    /// reader did while the app was offline, or sent on a line that went before the server showed that it read it, goes
    /// out now. What was held for another reader is dropped, never sent under this one's name.
    /// </summary>
    public static void ReaderOnline(uint readerId)
    {
        if (Held.Of.Reader != readerId)
            DropHeld();
        ReaderSession.ForgetOnEnd(DropHeld);
        Held.Of.Reader = readerId;
        Online?.MarkReaderOnline();
        SendHeld();
    }

    /// <summary>Sends every held request that has not gone out on this connection, in the order they were first held.</summary>
    public static void SendHeld()
    {
        foreach (var request in Waiting.ToArray())
            if (CanSendHeld)
                request.Send();
    }

    internal static bool IsHeld(HeldRequest request) => Waiting.Contains(request);

    internal static void Hold(HeldRequest request)
    {
        if (!Waiting.Contains(request))
            Waiting.Add(request);
        ReaderSession.ForgetOnEnd(DropHeld);
    }

    /// <summary>Asks the server of the connection that is up to show that it has read what was sent so far.</summary>
    internal static ReadReceipt? AskReceipt(Action<ReadReceipt> onRead) => Online?.AskReceipt(onRead);

    // What could not go out before the reader left must not go out later, when another reader may be signed in.
    static void DropHeld()
    {
        while (Waiting is [var first, ..])
            first.Drop();
        Held.Of.Reader = null;
    }

    /// <returns>Whether the request was held.</returns>
    internal static bool Release(HeldRequest request) => Waiting.Remove(request);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public GameNetwork? network;
        public readonly List<HeldRequest> Waiting = [];

        /// <summary>The reader whose writes these are: the one signed in last, until the session ends.</summary>
        public uint? Reader;
    }
}
