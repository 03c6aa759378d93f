namespace Talevo.Net;

/// <summary>Sends requests, one generated Send method for each; while no connection is up they are dropped.</summary>
public static partial class NetworkHelper
{
    static GameConnector? _Connector
    {
        get => Held.Of._Connector;
        set => Held.Of._Connector = value;
    }

    /// <summary>Whether a request would be sent now; otherwise it is dropped without a word.</summary>
    public static bool IsOnline => Online is not null;

    static GameConnector? Online => _Connector?.Connected() == true ? _Connector : null;

    /// <summary>Whether held requests may go now: their reader is signed in on the connection that is up.</summary>
    internal static bool CanSendHeld => Online is { } online && online == Held.Of.signedInOn;

    static List<HeldRequest> Waiting => Held.Of.Waiting;

    public static void Setup(GameConnector connector) => _Connector = connector;

    /// <summary>
    /// The frontend has taken this reader in on the connection that is up: what the reader did while the app was
    /// offline goes out now. What was held for another reader is dropped, never sent under this one's name.
    /// </summary>
    public static void SignedIn(uint readerId)
    {
        if (Held.Of.Reader != readerId)
            DropHeld();
        ReaderSession.ForgetOnEnd(DropHeld);
        (Held.Of.Reader, Held.Of.signedInOn) = (readerId, Online);
        SendHeld();
    }

    /// <summary>Sends every held request now, in the order they were first held: what the reader did goes out before the connection is closed.</summary>
    public static void SendHeld()
    {
        while (CanSendHeld && Waiting is [var first, ..])
            first.Send();
    }

    internal static bool IsHeld(HeldRequest request) => Waiting.Contains(request);

    internal static void Hold(HeldRequest request)
    {
        if (!Waiting.Contains(request))
            Waiting.Add(request);
        ReaderSession.ForgetOnEnd(DropHeld);
    }

    // What could not go out before the reader left must not go out later, when another reader may be signed in.
    static void DropHeld()
    {
        while (Waiting is [var first, ..])
            first.Drop();
        (Held.Of.Reader, Held.Of.signedInOn) = (null, null);
    }

    /// <returns>Whether the request was held.</returns>
    internal static bool Release(HeldRequest request) => Waiting.Remove(request);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public GameConnector? _Connector;
        public readonly List<HeldRequest> Waiting = [];

        /// <summary>The reader whose writes these are: the one signed in last, until the session ends.</summary>
        public uint? Reader;

        /// <summary>The connection on which the frontend took the reader in.</summary>
        public GameConnector? signedInOn;
    }
}
