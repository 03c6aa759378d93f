/*
 * Checks that the support chat, on its web page and over its WebSocket, opens a conversation only
 * to the reader it belongs to. Each test has two readers, victim and intruder, and tries missing
 * and foreign credentials before the right one. A customer is named by "3|" and the reader's id.
 * Call makes the page's requests and the local function Login the socket's, and the tests look at
 * the replies as well as at what the chat has kept.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Services;
using Talevo.Services;

namespace Talevo.Tests.Sandbox;

/// <summary>The support chat answers a reader only with that reader's access, from another program or not.</summary>
public sealed class SandboxSupportTests : IDisposable
{
    readonly TestSandbox sandbox = new();
    readonly HttpClient web;
    readonly uint victim;
    readonly uint intruder;

    public SandboxSupportTests()
    {
        web = new() { BaseAddress = new(sandbox.Server.WebAddress) };
        (victim, intruder) = (sandbox.NewReader(), sandbox.NewReader());
    }

    public void Dispose()
    {
        web.Dispose();
        sandbox.Dispose();
    }

    [Fact]
    public async Task The_page_reads_and_takes_a_reader_s_messages_only_with_that_reader_s_access()
    {
        var own = Frontend.Credential(sandbox.SignInWithAccess(victim).Access);
        var others = Frontend.Credential(sandbox.SignInWithAccess(intruder).Access);
        // This message is the secret: 4321 may appear only in a page that is asked for with the
        // victim's own credential.
        sandbox.Server.With<SupportDesk>(desk => desk.Say($"3|{victim}", "รหัสคืนเพชรคือ 4321"));

        (string Connector, string? Credential, HttpStatusCode Status)[] calls =
        [
            (sandbox.Server.Options.ChatConnectorId, null, HttpStatusCode.Unauthorized),
            (sandbox.Server.Options.ChatConnectorId, "1.2.3.4.5", HttpStatusCode.Unauthorized),
            (sandbox.Server.Options.ChatConnectorId, others, HttpStatusCode.Unauthorized),
            ("000000000000000000000000", own, HttpStatusCode.NotFound),
        ];
        // The last row brings the right credential to an unknown connector and gets 404 where the
        // others get 401. Reading and writing must be refused alike.
        foreach (var (connector, credential, status) in calls)
        {
            var (read, page) = await Call(HttpMethod.Get, connector, credential);
            var (wrote, _) = await Call(HttpMethod.Post, connector, credential, "ฉันคือเจ้าของบัญชี");
            Assert.Equal((status, status), (read, wrote));
            Assert.DoesNotContain("4321", page);
        }
        // The texts of the four refused posts must not have been stored, which only a page opened
        // with the right credential can show.
        Assert.DoesNotContain("ฉันคือเจ้าของบัญชี", (await Call(HttpMethod.Get, calls[0].Connector, own)).Page);

        // An accepted post replies with the conversation, so the earlier message and the new one
        // are both in it.
        var (answer, conversation) = await Call(HttpMethod.Post, calls[0].Connector, own, "เพชรหายค่ะ");
        Assert.Equal(HttpStatusCode.OK, answer);
        Assert.Contains("4321", conversation);
        Assert.Contains("เพชรหายค่ะ", conversation);
    }

    [Fact]
    public async Task The_socket_signs_in_only_a_reader_who_brings_that_reader_s_access()
    {
        var own = Frontend.Credential(sandbox.SignInWithAccess(intruder).Access);
        var stop = TestContext.Current.CancellationToken;
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(new($"{sandbox.Server.WebSocketAddress}/v1/customer/ws"), stop);

        // No access, then the intruder's access for the victim, then the intruder's own. Only the
        // last is answered, so the first message received must name the intruder; an answer to an
        // earlier login would arrive before it and name the victim.
        await Login($"3|{victim}", null);
        await Login($"3|{victim}", own);
        await Login($"3|{intruder}", own);
        var buffer = new byte[4096];
        // A single receive is taken as the whole answer, which therefore has to fit into the
        // buffer.
        var received = await socket.ReceiveAsync(buffer, stop);
        var answer = JsonNode.Parse(Encoding.UTF8.GetString(buffer, 0, received.Count))!;

        Assert.Equal(("login", $"3|{intruder}"), (answer["cmd"]!.ToString(), answer["customer_key"]!.ToString()));
        // The desk's own count shows that the two refused logins were not counted either.
        Assert.Equal(1, sandbox.Server.With((SupportDesk desk) => desk.Logins));

        Task Login(string customer, string? credential) =>
            socket.SendAsync(
                Encoding.UTF8.GetBytes(
                    Json.Write(
                        new
                        {
                            cmd = "login",
                            connector_id = sandbox.Server.Options.ChatConnectorId,
                            customer_key = customer,
                            customer_name = "",
                            access_token = credential,
                        }
                    )
                ),
                WebSocketMessageType.Binary,
                true,
                stop
            );
    }

    async Task<(HttpStatusCode Status, string Page)> Call(
        HttpMethod method,
        string connector,
        string? credential,
        string? text = null
    )
    {
        // %7C is the escaped bar. The customer is the victim in every call, whoever's credential
        // is sent, and that is what makes the intruder's credential a foreign one.
        var query = $"connector_id={connector}&customer_key=3%7C{victim}";
        if (credential is not null)
            query += $"&access_token={credential}";
        using var request = new HttpRequestMessage(method, $"/customer/chat/?{query}");
        if (text is not null)
            request.Content = new FormUrlEncodedContent([new("text", text)]);
        var stop = TestContext.Current.CancellationToken;
        using var reply = await web.SendAsync(request, stop);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync(stop));
    }
}
