/*
 * Checks that a download is bounded by the size in its catalogue and by the ceiling for its kind,
 * against a local server whose bodies never end. LoadCatalogue writes a catalogue that points at
 * the server, RemoteAssets downloads its tables, and StepUntil drives the host until the callback
 * reports. The server runs on tasks of its own and shares only its two counters with the test.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Talevo.Engine.Assets;

namespace Talevo.Engine.Tests.Assets;

public sealed class DownloadTests : WorldTest
{
    [Fact]
    public void A_download_stops_at_the_size_that_its_catalogue_names()
    {
        using var server = new EndlessServer();
        LoadCatalogue(server, 900);

        // Garbage from earlier work is collected first, so it doesn't hide growth during the
        // download.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var peak = before;
        // Null until the callback comes, which tells a download still running from one that
        // failed.
        bool? arrived = null;
        RemoteAssets.Download(Tables, all => arrived = all);
        StepUntil(() =>
        {
            peak = Math.Max(peak, GC.GetTotalMemory(forceFullCollection: false));
            return arrived is not null;
        });

        Assert.False(arrived);
        // The server learns that a connection has closed once the kernel tells it.
        StepUntil(() => server.Sent.Count == Tables.Length);
        // What the server got into the connection before it was closed: the app's reads, and the kernel's buffers.
        Assert.All(server.Sent, sent => Assert.InRange(sent, 900, 48 << 20));
        // Only the upper bound of 16 MiB counts, since peak starts at before and never falls.
        Assert.InRange(peak - before, long.MinValue, 16 << 20);
    }

    [Fact]
    public void A_catalogue_cannot_lift_the_ceiling_of_a_file_s_kind()
    {
        using var server = new EndlessServer();
        RemoteAssets.SetCeiling(AssetKind.Text, 1 << 20);
        // The catalogue claims 64 MiB for each file, while the ceiling for text is 1 MiB.
        LoadCatalogue(server, 64 << 20);

        bool? arrived = null;
        RemoteAssets.Download(Tables, all => arrived = all);
        StepUntil(() => arrived is not null);

        Assert.False(arrived);
        // Nothing is asked for that could not be taken whole.
        Assert.Equal(0, server.Asked);
        Assert.Empty(server.Sent);
    }

    static readonly string[] Tables = ["shop", "currency", "notice", "avatar"];

    /// <summary>
    /// Each hash is made from the table's name and not from a body, so it is well formed but
    /// describes no content. The base entry names the property that is set to the server's address
    /// before loading.
    /// </summary>
    void LoadCatalogue(EndlessServer server, long size)
    {
        var catalogue = Path.Combine(Host.ProfileFolder, "catalog.yaml");
        File.WriteAllText(
            catalogue,
            "{ base: BaseURL, assets: ["
                + string.Join(
                    ", ",
                    Tables.Select(name => $"{{ address: {name}, kind: text, hash: {Hash(name)}, size: {size} }}")
                )
                + "] }"
        );
        RemoteAssets.SetProperty("BaseURL", server.Url);
        Catalog? loaded = null;
        RemoteAssets.LoadCatalog(catalogue, catalog => loaded = catalog);
        StepUntil(() => loaded is not null);
    }

    static string Hash(string name) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(name)));

    /// <summary>
    /// Tests the condition before each step, and fails after 60 seconds so that a stuck download
    /// can't hang the run.
    /// </summary>
    void StepUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The work did not end.");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Answers every request with a body that never ends, and counts what each connection took.</summary>
    sealed class EndlessServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so Url is of use only after Start.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public EndlessServer()
        {
            listener.Start();
            // Not awaited: the loop runs until Dispose makes the pending accept throw.
            _ = Serve();
        }

        public string Url => $"http://{listener.LocalEndpoint}";

        /// <summary>
        /// A field, because Interlocked needs a reference to it; connections are answered
        /// concurrently.
        /// </summary>
        int asked;

        /// <summary>Requests that have come in.</summary>
        public int Asked => asked;

        /// <summary>Bytes of body written to each connection before it closed.</summary>
        public ConcurrentBag<long> Sent { get; } = [];

        public void Dispose() => listener.Dispose();

        async Task Serve()
        {
            while (true)
                _ = Answer(await listener.AcceptTcpClientAsync());
        }

        async Task Answer(TcpClient client)
        {
            using var _ = client;
            var stream = client.GetStream();
            var request = new StreamReader(stream);
            // Skips the request line and headers up to the blank line that ends them.
            while (await request.ReadLineAsync() is { Length: > 0 }) { }
            Interlocked.Increment(ref asked);
            // No length is announced, so to the client the body lasts until the connection closes.
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: text/yaml\r\n\r\n"));
            // 10,000 rows of 6 bytes make 60,000 bytes a write.
            var chunk = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("- row\n", 10_000)));
            var sent = 0L;
            try
            {
                while (true)
                {
                    await stream.WriteAsync(chunk);
                    sent += chunk.Length;
                }
            }
            catch (IOException)
            {
                // Writing fails once the client has closed the connection, and only then is the
                // total recorded, without the chunk that failed.
                Sent.Add(sent);
            }
        }
    }
}
