using Talevo.Net;
using Talevo.Protocol.Server;
using Talevo.Sandbox;

namespace Talevo.Tests.Net;

/// <summary>Plays the app around a network controller: it signs in again when asked to, and notes the dialogs it is told to show.</summary>
sealed class NetworkRig : Component
{
    readonly Reader reader;

    public NetworkRig(Reader reader)
    {
        this.reader = reader;
        new Node("Rig").With(this).Spawn();
        Controller = new(
            this,
            new()
            {
                OnShowConnectingDialog = () => IsConnecting = true,
                OnClearConnectingDialog = () => IsConnecting = false,
                OnShowErrorDialog = () => Dialogs.Add("connection_error"),
                OnShowCloseDialog = () => Dialogs.Add("connection_lost"),
                IsAlreadyLogin = () => IsSignedIn,
                OnReconnect = Attempt,
            }
        );
    }

    public GameNetworkController Controller { get; }
    public GameNetwork Network => Controller.Network;
    public GameNetwork.EndPoint Server => new(SandboxServer.Host, reader.Sandbox.GamePort);
    public bool IsSignedIn { get; set; }
    public bool IsConnecting { get; private set; }
    public List<string> Dialogs { get; } = [];

    /// <summary>When each reconnect attempt started, in game time.</summary>
    public List<double> Attempts { get; } = [];

    public NetworkRig SignIn()
    {
        IsSignedIn = true;
        ConnectToFrontend();
        reader.Until(() => !IsConnecting).Step();
        return this;
    }

    public void ChooseServer() =>
        Controller.Initialize(
            new Dictionary<string, IReadOnlyList<GameNetwork.EndPoint>> { ["Main"] = [Server, Server, Server, Server] },
            "Main"
        );

    void Attempt()
    {
        Attempts.Add(Time.Game);
        if (IsSignedIn)
            ConnectToFrontend();
    }

    void ConnectToFrontend()
    {
        // The made-up token would be refused; the frontend takes the reader in as it would with a real one.
        reader.Sandbox.AnswerNext<LoginWithTokenV3>(Responses.UserData(7, new(), 0));
        Network.ConnectToFrontend(Server, new() { user_id = 7 }, "device", null);
    }
}
