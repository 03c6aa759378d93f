namespace Talevo.Net;

/// <summary>Sends requests, one generated Send method for each; while no connection is up they are dropped.</summary>
public static partial class NetworkHelper
{
    static GameConnector? _Connector
    {
        get => Kept.Of._Connector;
        set => Kept.Of._Connector = value;
    }

    /// <summary>Whether a request would be sent now; otherwise it is dropped without a word.</summary>
    public static bool IsOnline => Online is not null;

    static GameConnector? Online => _Connector?.Connected() == true ? _Connector : null;

    public static void Setup(GameConnector connector) => _Connector = connector;

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Kept
    {
        public static Kept Of => World.Current.Service<Kept>();

        public GameConnector? _Connector;
    }
}
