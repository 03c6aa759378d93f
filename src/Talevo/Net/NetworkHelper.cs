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

    static List<HeldRequest> Waiting => Held.Of.Waiting;

    public static void Setup(GameConnector connector) => _Connector = connector;

    /// <summary>Sends every held request now, in the order they were first held: what the reader did goes out before the connection is closed.</summary>
    public static void SendHeld()
    {
        while (Waiting is [var first, ..])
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
    }

    /// <returns>Whether the request was held.</returns>
    internal static bool Release(HeldRequest request) => Waiting.Remove(request);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public GameConnector? _Connector;
        public readonly List<HeldRequest> Waiting = [];
    }
}
