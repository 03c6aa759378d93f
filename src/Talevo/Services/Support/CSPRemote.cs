using System.Text.Json;

namespace Talevo.Services.Support;

/// <summary>Speaks the support service's socket protocol: signs in and passes on new messages.</summary>
public sealed class CSPRemote
{
    const string CMD_MESSAGE_NEW = "message_new";
    const string CMD_LOGIN = "login";
    const string TYPE_IMAGE = "image";
    const string IMAGE_CONTENT = "csp-image";

    readonly CSPWebSocket ws;
    Action<string>? onRecvMessage;

    public CSPRemote(string url)
    {
        ws = new(url);
        ws.OnRecvMessage += OnRecvMessage;
    }

    /// <summary>The given socket address, else that of the settings, else null.</summary>
    public static string? AddressOr(string? overrideUrl) =>
        overrideUrl is [_, ..] ? overrideUrl
        : Platform.Settings.Hosts.ChatSocket is [_, ..] host ? $"{host}/v1/customer/ws"
        : null;

    public void SubscribeMessageReceived(Action<string> callback) => onRecvMessage += callback;

    public void UnsubscribeMessageReceived(Action<string> callback) => onRecvMessage -= callback;

    /// <summary>
    /// Ends the connection or the attempt at one, and calls back once a new one may be made. A login that was to follow
    /// an earlier close, or an attempt under way, is called off.
    /// </summary>
    public void Close(Action? callback = null)
    {
        ws.OnConnectionEstablished = null;
        if (ws.State == CSPWebSocket.ConnectionState.DISCONNECTED)
        {
            callback?.Invoke();
            return;
        }
        ws.OnConnectionClosed = callback;
        ws.Close();
    }

    /// <param name="accessToken">The reader's frontend access, by which the service knows the key to be the reader's.</param>
    public void Login(string connectorId, string customerKey, string customerName, string accessToken)
    {
        var login = new
        {
            cmd = CMD_LOGIN,
            connector_id = connectorId,
            customer_key = customerKey,
            customer_name = customerName,
            access_token = accessToken,
        };
        ws.OnConnectionEstablished = () => SendMessage(Json.Write(login));
        Connect();
    }

    public void Connect() => ws.Connect();

    public void SendMessage(string text) => ws.Send(text);

    void OnRecvMessage(string text)
    {
        if (text is "")
            return;
        Log.Info(text);
        try
        {
            Handle(Json.Read<Incoming>(text));
        }
        catch (JsonException error)
        {
            Log.Error($"Failed to parse message: {error.Message}");
        }
    }

    void Handle(Incoming incoming)
    {
        switch (incoming)
        {
            case { cmd: CMD_MESSAGE_NEW, message.message: { type: not null } content }:
                onRecvMessage?.Invoke(content.type == TYPE_IMAGE ? IMAGE_CONTENT : content.text ?? "");
                break;
            case { cmd: CMD_MESSAGE_NEW }:
                throw new JsonException("The message has no content.");
            case { cmd: CMD_LOGIN }:
                Log.Info($"logged in csp as {incoming.customer_key}");
                break;
        }
    }

    sealed record Incoming(string? cmd, string? customer_key, Envelope? message);

    sealed record Envelope(Content? message);

    sealed record Content(string? type, string? text);
}
