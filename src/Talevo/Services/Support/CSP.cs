using Talevo.Engine.Web;
using Talevo.Services.Pages;

namespace Talevo.Services.Support;

/// <summary>Opens the support chat's page, and counts the messages that arrive while the page is closed.</summary>
public sealed class CSP
{
    const string CUSTOMER_CHAT_PATH = "customer/chat/";

    readonly string connectorId;
    readonly string endpoint;
    CSPRemote? network;
    string? credential;
    int messageCounter;
    bool isChatOpen;

    public CSP(string connectorId, Options? options = null)
    {
        this.connectorId = connectorId;
        endpoint = options?.endpoint is [_, ..] overridden ? overridden : Platform.Settings.Hosts.ChatPage;
        SetupCSPRemote(options?.webSocketUrl);
    }

    /// <summary>Receives the latest message and the number of unread ones.</summary>
    public delegate void MessageReceivedHandler(string message, int count);

    /// <summary>Addresses to use in place of those in the settings.</summary>
    public sealed record Options(string? endpoint = null, string? webSocketUrl = null);

    public event MessageReceivedHandler? MessageReceived;

    /// <summary>
    /// Takes the signed-in reader's frontend access, which the page and the socket carry so that the service can tell
    /// that the key is the reader's own.
    /// </summary>
    public void SetCredential(string? credential)
    {
        this.credential = credential;
        ReaderSession.ForgetOnEnd(SignOut);
    }

    public void SetupCSPRemote(string? url)
    {
        network?.UnsubscribeMessageReceived(OnRecvMessage);
        network?.Close();
        network = CSPRemote.AddressOr(url) is { } address ? new(address) : null;
        network?.SubscribeMessageReceived(OnRecvMessage);
    }

    /// <param name="customField">What the support desk should know about the device.</param>
    public void OpenChat(string customerKey, string? customerName, string? customField)
    {
        if (string.IsNullOrEmpty(connectorId))
        {
            Log.Error("Connector ID is missing.");
            return;
        }
        if (string.IsNullOrEmpty(customerKey))
        {
            Log.Error("Customer Key is missing.");
            return;
        }

        WebView.Launch(
            PageAddress(customerKey, customerName, customField),
            _ => isChatOpen = false,
            new(ButtonPadding: 2)
        );
        if (network is { } remote)
        {
            var access = credential ?? "";
            remote.Close(() => remote.Login(connectorId, customerKey, customerName ?? "", access));
        }
        ReaderSession.ForgetOnEnd(SignOut);
        messageCounter = 0;
        isChatOpen = true;
        MessageReceived?.Invoke("", 0);
    }

    /// <summary>Leaves the support service as this reader: no message to the reader counts from now on.</summary>
    public void SignOut()
    {
        network?.Close();
        credential = null;
        messageCounter = 0;
        isChatOpen = false;
        MessageReceived?.Invoke("", 0);
    }

    string PageAddress(string customerKey, string? customerName, string? customField)
    {
        var query = new OrderedDictionary<string, string>
        {
            ["connector_id"] = connectorId,
            ["customer_key"] = customerKey,
        };
        if (!string.IsNullOrEmpty(customerName))
            query["customer_name"] = customerName;
        if (!string.IsNullOrEmpty(customField))
            query["custom_fields"] = Json.Write(new { spec = customField });
        if (!string.IsNullOrEmpty(credential))
            query["access_token"] = credential;
        return $"{endpoint.TrimEnd('/')}/{CUSTOMER_CHAT_PATH}?{HttpCall.EncodeForm(query)}";
    }

    void OnRecvMessage(string text)
    {
        if (isChatOpen)
            return;
        messageCounter++;
        MessageReceived?.Invoke(text, messageCounter);
    }
}
