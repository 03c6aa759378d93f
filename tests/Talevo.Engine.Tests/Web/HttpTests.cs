/*
 * Checks that an HTTP call ends in a reply, whatever the server does, and where requests and their
 * headers go. CannedServer answers each connection with fixed bytes and closes it, and keeps the
 * request lines it read in Heard. Tests point calls at one or two such servers and judge by the
 * answer or by those lines which of them was reached.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Talevo.Engine.Web;

namespace Talevo.Engine.Tests.Web;

public sealed class HttpTests
{
    [Theory]
    [InlineData("200 OK\r\nContent-Length: 2\r\n\r\nhi", HttpOutcome.Success, 200, "hi")]
    [InlineData("403 No\r\nContent-Length: 3\r\n\r\nwhy", HttpOutcome.ProtocolError, 403, "why")]
    [InlineData("200 OK\r\nContent-Length: 9\r\n\r\ncut", HttpOutcome.ConnectionError, 0, "")]
    [InlineData("302 Found\r\nLocation: /again\r\n\r\n", HttpOutcome.ConnectionError, 302, "")]
    public async Task Every_answer_ends_in_a_reply(string answer, HttpOutcome outcome, int status, string body)
    {
        using var server = new CannedServer(answer);

        var reply = await Http.SendAsync(HttpCall.Get(server.Url));

        Assert.Equal((outcome, status, body), (reply.Outcome, reply.Status, reply.Text));
    }

    [Fact]
    public async Task This_machine_is_reached_past_the_system_proxy()
    {
        using var proxy = new CannedServer("200 OK\r\nContent-Length: 5\r\n\r\nproxy");
        using var server = new CannedServer("200 OK\r\nContent-Length: 5\r\n\r\nlocal");
        // The default proxy belongs to the whole process, so it is put back even if an assertion
        // fails.
        var usual = HttpClient.DefaultProxy;
        HttpClient.DefaultProxy = new WebProxy(proxy.Url);
        try
        {
            Assert.Equal("local", (await Http.SendAsync(HttpCall.Get(server.Url))).Text);
            // This host name need not resolve, since the proxy is the one that gets the request.
            Assert.Equal("proxy", (await Http.SendAsync(HttpCall.Get("http://far.example/"))).Text);
        }
        finally
        {
            HttpClient.DefaultProxy = usual;
        }
    }

    [Fact]
    public async Task A_silent_server_is_given_up_on()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // The system completes connections to a listening socket even if nobody accepts them, so
        // it is the answer that fails to come, not the connection.
        silent.Start();

        var reply = await Http.SendAsync(
            HttpCall.Get($"http://{silent.LocalEndpoint}/") with
            {
                Timeout = TimeSpan.FromMilliseconds(50),
            }
        );

        Assert.Equal((HttpOutcome.ConnectionError, "Request timeout"), (reply.Outcome, reply.Error));
    }

    [Fact]
    public async Task Headers_do_not_follow_a_redirect_to_another_host()
    {
        using var other = new CannedServer("200 OK\r\n\r\n");
        // Both servers share the loopback address and differ in port, which is enough to make the
        // target another host here.
        using var first = new CannedServer($"302 Found\r\nLocation: {other.Url}\r\n\r\n");

        var reply = await Http.SendAsync(HttpCall.Get(first.Url) with { Headers = new() { ["X-Key"] = "secret" } });

        Assert.True(reply.IsSuccess);
        Assert.Contains("X-Key: secret", first.Heard);
        Assert.DoesNotContain("X-Key: secret", other.Heard);
    }

    /// <summary>Gives every request the same answer, from the status code on, and hangs up.</summary>
    sealed class CannedServer : IDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public CannedServer(string answer)
        {
            listener.Start();
            _ = Serve(Encoding.ASCII.GetBytes("HTTP/1.0 " + answer));
        }

        public string Url => $"http://{listener.LocalEndpoint}/";

        /// <summary>
        /// Filled by the serving task while the test may read it. The request's lines are in before
        /// the answer goes out, so they are complete once a reply has arrived.
        /// </summary>
        public ConcurrentQueue<string> Heard { get; } = new();

        public void Dispose() => listener.Dispose();

        async Task Serve(byte[] answer)
        {
            // Runs until Dispose stops the listener and the pending accept throws; the discarded
            // task keeps that exception.
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                var request = new StreamReader(client.GetStream());
                while (await request.ReadLineAsync() is { Length: > 0 } line)
                    Heard.Enqueue(line);
                await client.GetStream().WriteAsync(answer);
            }
        }
    }
}
