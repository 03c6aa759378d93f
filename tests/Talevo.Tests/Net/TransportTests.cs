/*
 * Runs the TCP and WebSocket clients against real loopback sockets, either the sandbox's game port
 * or a listener that the test opens itself, and checks what the clients tell their listener. The
 * reader steps the frames in which events are delivered, while the test plays the other end of the
 * line. Events go to a Recorder, or to a Counter where keeping a million messages would spoil a
 * memory measurement. Tests wait with Until for a client to be up before using it, and for the
 * process's client list to empty before they compare a finished list of events.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Talevo.Net.Transports;
using Talevo.Protocol;
using Talevo.Protocol.Server;
using Talevo.Sandbox;

namespace Talevo.Tests.Net;

public class TransportTests
{
    [Fact]
    public Task Tcp_frames_arrive_whole_and_in_order() =>
        Journey.Bare(reader =>
        {
            var (client, heard) = Connected(reader);

            // Pushing one byte per frame cuts the message at each point, in the size, the id and
            // the body. A client that reported early would add an entry to the events.
            foreach (var single in Convert.FromHexString("0200F5030708"))
            {
                reader.Sandbox.PushBytes([single]);
                reader.Step();
            }
            // Three messages in one push: an empty one, one with the single body byte 09, and
            // another empty one. A size of zero has to count as a whole message.
            reader.Sandbox.PushBytes(Convert.FromHexString("0000C800" + "0100010009" + "0000C900"));
            reader.Step();
            reader.Sandbox.DropConnection();
            reader.Until(() => NetworkProcess.GetInstance().Clients is []);

            // Entry 0 is the connection and 1 the message that came byte by byte, so entries 2 to
            // 4 are those of the second push.
            Assert.Equal(["up", "F5030708", "C800", "010009", "C900", "lost"], heard.Events);
            // What one receive brought is delivered in one frame.
            Assert.Single(heard.Frames[2..5].Distinct());
        });

    [Fact]
    public Task A_flood_of_tiny_frames_is_read_no_further_ahead_than_the_limits_and_a_close_is_heard_at_once() =>
        Journey.Bare(reader =>
        {
            // A million empty frames: 4 MB on the wire, ten times as much once each is a message waiting in memory.
            const int Flood = 1 << 20;
            using var listener = Listen(out var port);
            var client = new TcpPacketClientV2(SandboxServer.Host, port);
            var heard = new Counter(client);
            // Accepting blocks this thread, so the client must already be connecting; Counter's
            // constructor has started that.
            using var peer = listener.AcceptSocket();
            reader.Until(() => heard.Up);

            // Measured once the connection is up, so that what setting it up allocated is not
            // charged to the flood.
            var before = GC.GetTotalMemory(forceFullCollection: true);
            var written = 0L;
            // 16,384 frames of 4 bytes make 64 KB, so 64 sends reach the 1,048,576 frames of
            // Flood.
            var flood = Convert.FromHexString(string.Concat(Enumerable.Repeat("0000C800", 16_384)));
            // Written on another thread, because a blocking send stalls once the client stops
            // reading, and this thread still has to step the frames that get it going again.
            var writing = Task.Run(() =>
            {
                for (var sent = 0; sent < Flood; sent += flood.Length / Frame.HeaderSize)
                    Interlocked.Add(ref written, peer.Send(flood));
                // A last message that differs from the flood lets the wait below recognise the
                // end; it is the one in Flood + 1.
                peer.Send(Convert.FromHexString("0000C900"));
            });
            // The peer either has written everything or is held back by TCP.
            for (var last = -1L; !writing.IsCompleted && Interlocked.Read(ref written) != last; Thread.Sleep(300))
                last = Interlocked.Read(ref written);
            // No frame was stepped while the loop above waited, so this is what the client read
            // ahead by itself. The collection may also free older objects, which is why the range
            // below has no lower limit.
            var held = GC.GetTotalMemory(forceFullCollection: true) - before;
            Assert.InRange(held, long.MinValue, 16 << 20);

            reader.Until(() => heard.Last == "C900", within: 20);
            Assert.Equal(Flood + 1, heard.Messages);
            // A frame delivers what has been read ahead, not one message.
            Assert.InRange(heard.Frames, 1, Flood / 1000);

            // Closed in the middle of a flood, the connection's end does not wait behind what was read ahead, even
            // when that is more than one frame's work.
            heard.Slow = true;
            // This overload of Send returns 0 on a socket error instead of throwing, which ends
            // the loop once the client has closed.
            _ = Task.Run(() =>
            {
                while (peer.Send(flood, SocketFlags.None, out _) > 0) { }
            });
            // More than the first flood's messages means that the second one is being delivered,
            // so the close falls in the middle of it.
            reader.Until(() => heard.Messages > Flood + 1);
            client.Close();
            reader.Step();
            Assert.True(heard.Lost);
        });

    [Fact]
    public Task Tcp_sends_keep_their_order_under_load_and_an_oversized_one_is_refused() =>
        Journey.Bare(reader =>
        {
            var (client, heard) = Connected(reader);

            // Nine strings of 8,000 letters come to over 72,000 bytes, more than the 65,535 that a
            // two-byte size can express.
            var oversized = ApiTranslator.CreateUserEnterGameNew([.. Enumerable.Repeat(new string('x', 8000), 9)]);
            Assert.Throws<ArgumentException>(() => client.Send(oversized));
            // Each label is about 8,100 bytes in UTF-8, some 12 MB in all, queued without a frame
            // in between. The leading number makes each label different, so a swapped pair would
            // show.
            var labels = Enumerable.Range(0, 1500).Select(i => i + new string('ก', 2700)).ToList();
            labels.ForEach(label => client.Send(ApiTranslator.CreateUnlockRoom(label)));
            reader.Until(() => reader.Sandbox.Requests.Count == labels.Count);
            Assert.Equal(labels, reader.Sandbox.Received<UnlockRoom>().Select(request => request.label));

            // The second close must add nothing: the events below hold a single "lost".
            client.Close();
            client.Close();
            reader.Until(() => NetworkProcess.GetInstance().Clients is []);
            Assert.Equal(["up", "lost"], heard.Events);
            Assert.Equal(0, reader.Sandbox.ConnectionCount);
        });

    // A frame carries the reader's tokens; once it has gone out, the connection keeps nothing of it.
    [Fact]
    public Task What_a_connection_has_sent_is_not_kept_in_its_buffer() =>
        Journey.Bare(reader =>
        {
            var (client, heard) = Connected(reader);

            client.Send(ApiTranslator.CreateUnlockRoom("user|1"));
            reader.Until(() => reader.Sandbox.Requests.Count == 1);
            var sent = Convert.ToHexString(Encoding.UTF8.GetBytes("user|1"));
            // Checked while the connection is still open, so that it is the buffer in use that is
            // searched and not one let go at the close.
            Assert.DoesNotContain(
                StateDump.Of("Client", client, StateDump.AppTypes.Value),
                line => line.Value.Contains(sent, StringComparison.Ordinal)
            );
            client.Close();
            reader.Until(() => NetworkProcess.GetInstance().Clients is []);
        });

    [Fact]
    public Task Every_way_of_failing_is_reported_exactly_once() =>
        Journey.Bare(reader =>
        {
            using var listener = Listen(out var port);
            var reset = new Recorder(new TcpPacketClientV2(SandboxServer.Host, port));
            reader.Until(() => reset.Events is ["up"]);
            // A timeout of 0 aborts the connection with a reset instead of ending it in an orderly
            // way; the client still has to report a plain loss.
            listener.AcceptSocket().Close(timeout: 0);

            reader.Sandbox.StopGame();
            // A refused TCP port, a port above 65,535, a host name too long for DNS and a refused
            // WebSocket. Each must come back through the listener, not as an exception from
            // Connect.
            Recorder[] failed =
            [
                new(new TcpPacketClientV2(SandboxServer.Host, reader.Sandbox.GamePort)),
                new(new TcpPacketClientV2(SandboxServer.Host, 70_000)),
                new(new TcpPacketClientV2(new('x', 300), 80)),
                new(new WebSocketPacketClientV2($"ws://{SandboxServer.Host}:{reader.Sandbox.GamePort}")),
            ];
            reader.Until(() =>
                NetworkProcess.GetInstance().Clients is [] && WebSocketProcessV2.GetInstance().Clients is []
            );

            Assert.Equal(["up", "lost"], reset.Events);
            Assert.All(failed, heard => Assert.Equal(["error"], heard.Events));
        });

    /// <summary>
    /// 0300F5030708 announces three body bytes but carries two, and 00 is too short for a header.
    /// </summary>
    [Theory]
    [InlineData("0300F5030708")]
    [InlineData("00")]
    public Task A_web_socket_carries_one_frame_per_message_and_closes_on_a_wrong_size(string malformed) =>
        Journey.Bare(reader =>
        {
            using var listener = Listen(out var port);
            var client = new WebSocketPacketClientV2($"ws://{SandboxServer.Host}:{port}");
            var request = ApiTranslator.CreateCreateName(new('ก', 2800));
            Assert.Throws<InvalidOperationException>(() => client.Send(request));

            var heard = new Recorder(client);
            var accepted = listener.AcceptTcpClient();
            accepted.NoDelay = true;
            using var server = Upgrade(accepted.GetStream());
            reader.Until(client.Connected);
            client.Send(request);
            var received = new byte[16_384];
            var size = 0;
            // One message may arrive in several parts, so they are joined until the end is
            // flagged. The result must equal the whole frame, header included.
            for (var done = false; !done; )
            {
                var part = server.ReceiveAsync(new ArraySegment<byte>(received).Slice(size), default).Result;
                (size, done) = (size + part.Count, part.EndOfMessage);
            }
            Assert.Equal(Frame.Of(request), received[..size]);

            reader.ExpectError("WebSoket PacketBreaker Error size != Buffet Size");
            foreach (var hex in new[] { "0200F5030708", "0000C800", malformed })
                server.SendAsync(Convert.FromHexString(hex), WebSocketMessageType.Binary, true, default).Wait();
            reader.Until(() => !client.Connected());
            server.CloseAsync(WebSocketCloseStatus.NormalClosure, null, default).Wait();
            reader.Until(() => WebSocketProcessV2.GetInstance().Clients is []);

            Assert.Equal(["up", "F5030708", "C800", "lost"], heard.Events);
            // Both good messages were sent before the next step, so one frame delivers them.
            Assert.Equal(heard.Frames[1], heard.Frames[2]);
        });

    /// <summary>Counts what a transport reports, keeping no message.</summary>
    sealed class Counter : PacketClientListener
    {
        /// <summary>
        /// Minus one until the first message has come.
        /// </summary>
        long firstFrame = -1;

        public Counter(PacketClient client)
        {
            client.SetListener(this);
            client.Connect();
        }

        public bool Up { get; private set; }
        public bool Lost { get; private set; }
        public int Messages { get; private set; }
        public string Last { get; private set; } = "";
        public long LastMessageFrame { get; private set; }

        /// <summary>Makes each message take 10 µs.</summary>
        public bool Slow { get; set; }

        /// <summary>The frames from the first message to the last.</summary>
        public long Frames => LastMessageFrame - firstFrame + 1;

        public void OnConnectionError() { }

        public void OnConnectionEstablished() => Up = true;

        public void OnConnectionLost() => Lost = true;

        public void OnPacketReceived(PacketReader reader)
        {
            if (firstFrame < 0)
                firstFrame = Time.Frame;
            Messages++;
            LastMessageFrame = Time.Frame;
            reader.ReadData(reader.Remaining, out var bytes, out _);
            Last = Convert.ToHexString(bytes);
            // A hundred-thousandth of a second in timer ticks. The wait spins, as a sleep would be
            // far coarser than 10 µs.
            var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 100_000;
            while (Slow && Stopwatch.GetTimestamp() < until) { }
        }
    }

    static TcpListener Listen(out int port)
    {
        // Port 0 lets the system choose a free port, which is known only after Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        port = ((IPEndPoint)listener.LocalEndpoint).Port;
        return listener;
    }

    /// <summary>The server's half of the opening handshake (RFC 6455).</summary>
    static WebSocket Upgrade(Stream stream)
    {
        // Left undisposed, because disposing it would close the stream that the WebSocket goes on
        // using. Its reading ahead takes nothing from the WebSocket, since the client waits for
        // the answer before it sends frames.
        var lines = new StreamReader(stream);
        var key = "";
        // The pattern needs at least one character, so both the empty line after the headers and
        // the end of the stream stop the loop.
        while (lines.ReadLine() is [_, ..] line)
            key = line.Split(": ") is ["Sec-WebSocket-Key", var value] ? value : key;

        var accept = Convert.ToBase64String(
            SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11"))
        );
        stream.Write(
            Encoding.ASCII.GetBytes(
                $"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"
            )
        );
        return WebSocket.CreateFromStream(stream, new() { IsServer = true });
    }

    // A client of the sandbox's game port whose connection is up.
    static (TcpPacketClientV2 Client, Recorder Heard) Connected(Reader reader)
    {
        var client = new TcpPacketClientV2(SandboxServer.Host, reader.Sandbox.GamePort);
        var heard = new Recorder(client);
        reader.Until(() => heard.Events is ["up"]);
        return (client, heard);
    }
}
