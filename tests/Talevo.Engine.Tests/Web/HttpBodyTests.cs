/*
 * Measures how much the process allocates while Http reads bodies whose announced and real sizes
 * differ. BodyServer sends the bytes of one case over a loopback socket, and the test compares the
 * outcome, the content and the growth of the allocation counter with that case's row. The counter
 * only grows and covers the whole process, so buffers already freed and the server's own count
 * too.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Talevo.Engine.Web;

namespace Talevo.Engine.Tests.Web;

// Alone, because what the process allocates meanwhile is the measure.
[CollectionDefinition(nameof(HttpBodyTests), DisableParallelization = true)]
public sealed class HttpBodyCollection;

/// <summary>What a server's body makes the app allocate: about what has arrived, never what was promised.</summary>
[Collection(nameof(HttpBodyTests))]
public sealed class HttpBodyTests(ITestOutputHelper output)
{
    const long MiB = 1 << 20;

    public static TheoryData<string, long?, long, long, HttpOutcome, long> Bodies =>
        new()
        {
            // name, announced length, bytes sent (-1: without end), the call's limit, outcome, most allocated
            { "promises 300 MiB and sends 1 MiB", 300 * MiB, MiB, 512 * MiB, HttpOutcome.ConnectionError, 4 * MiB },
            { "never ends", null, -1, 64 * MiB, HttpOutcome.DataProcessingError, 80 * MiB },
            { "ends at 24 MiB, unannounced", null, 24 * MiB, 32 * MiB, HttpOutcome.Success, 52 * MiB },
            { "ends at 24 MiB, announced", 24 * MiB, 24 * MiB, 32 * MiB, HttpOutcome.Success, 40 * MiB },
            { "a table of 900 bytes, announced", 900, 900, MiB, HttpOutcome.Success, MiB / 4 },
        };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task A_body_takes_memory_as_its_bytes_arrive(
        string name,
        long? announced,
        long sent,
        long limit,
        HttpOutcome outcome,
        long mostAllocated
    )
    {
        using var server = new BodyServer(announced, sent);
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var reply = await Http.SendAsync(HttpCall.Get(server.Url) with { MaxBodySize = limit });
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        output.WriteLine($"{name}: {reply.Outcome}, {allocated / MiB} MiB allocated");
        Assert.Equal(outcome, reply.Outcome);
        if (outcome == HttpOutcome.Success)
        {
            Assert.Equal(sent, reply.Body.LongLength);
            // Each piece of what was sent bears its number, so a piece out of place shows.
            for (var at = 0; at < reply.Body.Length; at += 4099)
                Assert.Equal((byte)(at / BodyServer.Chunk), reply.Body[at]);
        }
        Assert.InRange(allocated, 0, mostAllocated);
    }

    /// <summary>Answers one request with a body of the given bytes, and hangs up.</summary>
    sealed class BodyServer : IDisposable
    {
        public const int Chunk = 64 << 10;

        /// <summary>
        /// Port 0 lets the system choose a free port, which Url reads back once the listener has
        /// started.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public BodyServer(long? announced, long sent)
        {
            listener.Start();
            _ = Serve(announced, sent);
        }

        public string Url => $"http://{listener.LocalEndpoint}/";

        public void Dispose() => listener.Dispose();

        async Task Serve(long? announced, long sent)
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var request = new StreamReader(stream);
            // The blank line ends the request's headers; a GET has no body to read.
            while (await request.ReadLineAsync() is { Length: > 0 }) { }
            var length = announced is { } bytes ? $"Content-Length: {bytes}\r\n" : "";
            // Under HTTP/1.0 without a length, closing the connection marks the body's end.
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.0 200 OK\r\n{length}\r\n"));
            var chunk = new byte[Chunk];
            try
            {
                // A negative left never changes, so that body goes on until the app hangs up and
                // the write throws.
                for (var (left, number) = (sent, 0); left != 0; number++)
                {
                    // The number wraps after 256 chunks, 16 MiB; the test's cast to byte wraps
                    // alike.
                    Array.Fill(chunk, (byte)number);
                    var count = left < 0 ? chunk.Length : (int)Math.Min(left, chunk.Length);
                    await stream.WriteAsync(chunk.AsMemory(0, count));
                    if (left > 0)
                        left -= count;
                }
            }
            catch (IOException)
            {
                // The app stopped reading.
            }
        }
    }
}
