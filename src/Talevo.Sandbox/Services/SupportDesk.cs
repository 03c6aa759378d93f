/*
 * Keeps the chat between a customer and the desk in one table, and shows it both as a page built
 * afresh for each request and as messages pushed to signed-in sockets. A posted text is stored,
 * answered with a fixed receipt and shown on the page that comes back. Say stores the desk's side
 * and queues it in the outbox of each listener for that customer, from where the socket's SendAll
 * task sends it. A socket joins the listeners through a login message and leaves them when Talk
 * ends.
 */
using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using System.Text.Json;
using System.Threading.Channels;
using Talevo.Sandbox.Accounts;

namespace Talevo.Sandbox.Services;

/// <summary>The support chat: a page to write on, and a socket that tells the app of the desk's messages.</summary>
/// <remarks>
/// A customer's key is the server channel and the reader's id joined by "|". Both the page and the socket answer only
/// that reader, signed in: a call brings the reader's frontend access, as the payment server's calls do.
/// </remarks>
public sealed class SupportDesk : Topic
{
    const int MaxTextLength = 1000;
    const string Greeting = "สวัสดีค่ะ ทีมงาน Talevo ยินดีดูแลนะคะ มีอะไรให้ช่วย เล่าให้เราฟังได้เลยค่ะ";
    const string Receipt = "ได้รับข้อความแล้วค่ะ ทีมงานกำลังตรวจสอบ และจะตอบกลับที่แชตนี้นะคะ";

    /// <summary>
    /// One entry for each signed-in socket, whose outbox also serves as its identity; a customer
    /// may have several. Talk changes the list only inside Transact.
    /// </summary>
    readonly List<(string Customer, ChannelWriter<object> Outbox)> listeners = [];

    /// <summary>How often a socket has signed in.</summary>
    public int Logins { get; private set; }

    protected internal override string Tables =>
        "CREATE TABLE IF NOT EXISTS support_messages (id INTEGER PRIMARY KEY, customer TEXT NOT NULL, from_desk INTEGER NOT NULL, text TEXT NOT NULL)";

    /// <summary>Writes to a customer, whose key is the server channel and the user id joined by "|".</summary>
    public void Say(string customer, string text, string type = "text")
    {
        Keep(customer, fromDesk: true, text);
        foreach (var listener in listeners.Where(listener => listener.Customer == customer))
            listener.Outbox.TryWrite(
                new { Cmd = "message_new", Message = new { Message = new { Type = type, Text = text } } }
            );
    }

    protected internal override void Register()
    {
        Get("/customer/chat/", call => Refusal(call) ?? ChatPage(call));
        Post("/customer/chat/", call => Refusal(call) ?? TakeMessage(call));
        Listen("/v1/customer/ws", Talk);
    }

    // Said where the page was opened after the reader left the app, or by anyone else.
    static readonly WebReply NotSignedIn = PageFrame.Around(
        "ติดต่อทีมงาน",
        "<section>เปิดหน้านี้จากหน้าโปรไฟล์ในแอป ขณะที่เข้าสู่ระบบอยู่</section>"
    ) with
    {
        Status = 401,
    };

    /// <summary>
    /// Null means that the call may go on. A wrong connector id gives a 404 whoever asks. After
    /// that a key such as "th|42" passes only if the call proves reader 42, while "42", "a|b|42"
    /// and "th|+42" get the 401 page.
    /// </summary>
    WebReply? Refusal(WebCall call) =>
        call.Query("connector_id") != Server.Options.ChatConnectorId ? WebReply.NotFound
        : Answers(call.Query("customer_key"), reader => Use<Frontend>().Proves(reader, call)) ? null
        : NotSignedIn;

    // The customer's key names the reader, whom the call must prove to be signed in.
    static bool Answers(string customer, Func<uint, bool> proves) =>
        customer.Split('|') is [_, var reader]
        && uint.TryParse(reader, NumberStyles.None, CultureInfo.InvariantCulture, out var readerId)
        && proves(readerId);

    WebReply TakeMessage(WebCall call)
    {
        // The length counts after trimming. An empty or longer text is dropped without an error,
        // and the page comes back without it.
        if (call.Form("text").Trim() is { Length: > 0 and <= MaxTextLength } text)
        {
            // In this order the receipt gets the higher id, and so stands below the customer's
            // text.
            Keep(call.Query("customer_key"), fromDesk: false, text);
            Say(call.Query("customer_key"), Receipt);
        }
        return ChatPage(call);
    }

    void Keep(string customer, bool fromDesk, string text) =>
        Db.Execute($"INSERT INTO support_messages (customer, from_desk, text) VALUES ({customer}, {fromDesk}, {text})");

    WebReply ChatPage(WebCall call)
    {
        var name = call.Query("customer_name") is [_, ..] given ? given : "คุณ";
        // The greeting is added for display and not stored, so it heads even an empty chat. Name
        // and text are encoded here because PageFrame inserts the body as it is.
        var bubbles = Db.Query<(bool FromDesk, string Text)>(
                $"SELECT from_desk, text FROM support_messages WHERE customer = {call.Query("customer_key")} ORDER BY id"
            )
            .Prepend((FromDesk: true, Text: Greeting))
            .Select(message =>
                $"""
                    <section class="{(message.FromDesk ? "desk" : "mine")}">
                    <h2>{WebUtility.HtmlEncode(
                        message.FromDesk ? "ทีมงาน Talevo" : name
                    )}</h2><p>{WebUtility.HtmlEncode(message.Text)}</p>
                    </section>
                    """
            );
        // The form names no action, so the browser posts to the page's own address and the query
        // with the customer's key goes along.
        return PageFrame.Around(
            "ติดต่อทีมงาน",
            $"""
            {string.Concat(bubbles)}
            <form method="post"><input name="text" maxlength="{MaxTextLength}" placeholder="พิมพ์ข้อความ" required autofocus><button>ส่ง</button></form>
            <footer>พิมพ์ข้อความถึงทีมงานได้เมื่อเปิดหน้านี้ในเบราว์เซอร์</footer>
            """
        );
    }

    async Task Talk(WebSocket socket, CancellationToken cancel)
    {
        // A WebSocket allows only one send at a time, so everything for the app passes through
        // this queue to the single SendAll task.
        var outbox = Channel.CreateUnbounded<object>();
        var sending = SendAll(socket, outbox.Reader, cancel);
        try
        {
            var buffer = new byte[4096];
            while (
                await socket.ReceiveAsync(buffer, cancel) is { MessageType: not WebSocketMessageType.Close } received
            )
            {
                if (ReadLogin(buffer.AsSpan(0, received.Count)) is { Cmd: "login" } login)
                    Transact(() => SignIn(login, outbox.Writer));
            }
        }
        finally
        {
            // The socket leaves the listeners before its outbox closes. Completing the outbox lets
            // SendAll send what is still queued and then return; without that, the wait for it
            // below would not end.
            Transact(() => listeners.RemoveAll(listener => listener.Outbox == outbox.Writer));
            outbox.Writer.Complete();
        }
        await sending;
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, cancel);
    }

    /// <summary>
    /// A refused login gets no answer and is not counted, and an earlier one on the same socket
    /// stays in force.
    /// </summary>
    void SignIn(Login login, ChannelWriter<object> outbox)
    {
        var customer = login.CustomerKey;
        if (
            login.ConnectorId != Server.Options.ChatConnectorId
            || !Answers(customer, reader => Use<Frontend>().Proves(reader, login.AccessToken ?? ""))
        )
            return;
        Logins++;
        // A second login on a socket replaces the first, so that no message reaches it twice.
        listeners.RemoveAll(listener => listener.Outbox == outbox);
        listeners.Add((customer, outbox));
        outbox.TryWrite(new { Cmd = "login", CustomerKey = customer });
    }

    static Login? ReadLogin(ReadOnlySpan<byte> message)
    {
        try
        {
            return JsonSerializer.Deserialize<Login>(message, WebReply.JsonFormat);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static async Task SendAll(WebSocket socket, ChannelReader<object> outbox, CancellationToken cancel)
    {
        await foreach (var message in outbox.ReadAllAsync(cancel))
            await socket.SendAsync(
                JsonSerializer.SerializeToUtf8Bytes(message, WebReply.JsonFormat),
                WebSocketMessageType.Binary,
                true,
                cancel
            );
    }

    sealed record Login(string Cmd, string ConnectorId, string CustomerKey, string? AccessToken = null);
}
