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
                OnClearConnectingDialog = () =>
                {
                    Closes++;
                    IsConnecting = false;
                },
                OnShowErrorDialog = () => Dialogs.Add("connection_error"),
                OnShowCloseDialog = () => Dialogs.Add("connection_lost"),
                IsAlreadyLogin = () => HasStoredSignIn,
                OnReconnect = Attempt,
            }
        );
    }

    public GameNetworkController Controller { get; }
    public GameNetwork Network => Controller.Network;
    public GameNetwork.EndPoint Server => new(SandboxServer.Host, reader.Sandbox.GamePort);
    public bool HasStoredSignIn { get; set; }
    public bool IsConnecting { get; private set; }

    /// <summary>How often the app was told to close the connecting dialog.</summary>
    public int Closes { get; private set; }
    public List<string> Dialogs { get; } = [];

    /// <summary>The phases that the reconnect sequence went through, as seen at the end of each frame.</summary>
    public List<ReconnectPhase> Phases { get; } = [ReconnectPhase.Idle];

    /// <summary>When each reconnect attempt started, in game time.</summary>
    public List<double> Attempts { get; } = [];

    public NetworkRig SignIn()
    {
        HasStoredSignIn = true;
        ConnectToFrontend();
        reader.Until(() => !IsConnecting).Step();
        return this;
    }

    public void ChooseServer() =>
        Controller.Initialize(
            new Dictionary<string, IReadOnlyList<GameNetwork.EndPoint>> { ["Main"] = [Server, Server, Server, Server] },
            "Main"
        );

    protected override void OnLateUpdate()
    {
        if (Phases is [] || Phases[^1] != Network.ReconnectPhase)
            Phases.Add(Network.ReconnectPhase);
    }

    void Attempt()
    {
        Attempts.Add(Time.Game);
        if (HasStoredSignIn)
            ConnectToFrontend();
    }

    void ConnectToFrontend()
    {
        // The made-up token would be refused; the frontend takes the reader in as it would with a real one.
        reader.Sandbox.AnswerNext<LoginWithTokenV3>(Responses.UserData(7, new(), 0));
        Network.ConnectToFrontend(Server, new() { user_id = 7 }, "device", null);
    }
}
