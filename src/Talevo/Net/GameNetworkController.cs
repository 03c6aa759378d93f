namespace Talevo.Net;

/// <summary>Chooses the login server by the stored group and channel, in front of <see cref="GameNetwork"/>.</summary>
public sealed class GameNetworkController(Component host, GameNetwork.GameEvent events)
{
    public const string SERVER_GROUP = "SERVER_GROUP";
    public const string SERVER_CHANNEL = "SERVER_CHANNEL";

    /// <summary>A channel for one run only, stored from outside the app.</summary>
    public const string SERVER_SELECT = "SERVER_SELECT";

    const int NoChannel = int.MinValue;

    IReadOnlyDictionary<string, IReadOnlyList<GameNetwork.EndPoint>> serverList =
        new Dictionary<string, IReadOnlyList<GameNetwork.EndPoint>>();
    string defaultServer = "";
    string serverGroup = "";
    int serverChannel = 3;

    /// <summary>Gives the group and the channel.</summary>
    public event Action<string, int>? OnServerChange;

    public GameNetwork Network { get; } = new(host, events);

    public string ServerGroup
    {
        get => serverGroup;
        set
        {
            serverGroup = value;
            Preferences.SetString(SERVER_GROUP, serverList.ContainsKey(value) ? value : defaultServer);
            Announce();
        }
    }

    /// <summary>An index into the group's servers; a change counts from the next connect to the login server.</summary>
    public int ServerChannel
    {
        get => serverChannel;
        set
        {
            serverChannel = value;
            Preferences.SetInt(SERVER_CHANNEL, value);
            Announce();
        }
    }

    public void Initialize(
        IReadOnlyDictionary<string, IReadOnlyList<GameNetwork.EndPoint>> serverList,
        string defaultServer
    )
    {
        (this.serverList, this.defaultServer) = (serverList, defaultServer);

        serverGroup = Preferences.GetString(SERVER_GROUP, defaultServer);
        if (!serverList.ContainsKey(serverGroup))
            ServerGroup = defaultServer;

        if (Preferences.GetInt(SERVER_CHANNEL, NoChannel) is not NoChannel and var stored)
            serverChannel = stored;
        else
            ServerChannel = serverChannel;

        if (Preferences.Has(SERVER_SELECT))
        {
            serverChannel = Preferences.GetInt(SERVER_SELECT);
            Preferences.Delete(SERVER_SELECT);
        }
        Announce();
    }

    /// <inheritdoc cref="GameNetwork.ConnectToLogin"/>
    public void ConnectToLogin(Action<bool>? result, bool ignore_dialog = false)
    {
        // The console can store any number as the channel.
        if (serverList.GetValueOrDefault(serverGroup)?.ElementAtOrDefault(serverChannel) is not { } target)
        {
            Network.FailToConnect(result);
            return;
        }
        Network.ConnectToLogin(target, Finish, ignore_dialog);

        void Finish(bool connected)
        {
            result?.Invoke(connected);
            if (connected)
                GameFirebase.LoginSuccess();
        }
    }

    public DelegateReceiver GetReceiver() => Network.GetReceiver();

    public void ResetLastRecvTime() => Network.ResetLastRecvTime();

    public void Disconnect() => Network.Disconnect();

    /// <summary>Closes the connection for good, and with it any reconnect sequence: an attempt still to come would connect a reader who has gone.</summary>
    public void Cleanup()
    {
        Network.StopReconnecting();
        Network.CleanupConnector();
    }

    void Announce() => OnServerChange?.Invoke(serverGroup, serverChannel);
}
