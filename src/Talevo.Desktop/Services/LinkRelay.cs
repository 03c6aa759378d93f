/*
 * Starts that share a profile meet on a named pipe, whose name is derived from the profile's path.
 * The second start calls TryHandOver, which connects, writes the link as UTF-8 and closes its end.
 * The running app holds a LinkRelay, whose loop reads to the end of that stream and passes the
 * text on, until Dispose ends it.
 */
using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;

namespace Talevo.Desktop.Services;

/// <summary>Carries the link of a second start to the app that already runs on the same profile.</summary>
public sealed class LinkRelay : IDisposable
{
    const int MaxLinkBytes = 8192;
    const PipeOptions Options = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromMilliseconds(50);

    readonly NamedPipeServerStream pipe;
    readonly CancellationTokenSource stop = new();

    /// <summary>Starts listening; links arrive on another thread.</summary>
    public LinkRelay(string profile, Action<string> onLink)
    {
        pipe = new(
            PipeName(profile),
            PipeDirection.In,
            NamedPipeServerStream.MaxAllowedServerInstances,
            PipeTransmissionMode.Byte,
            Options
        );
        _ = Listen(onLink, stop.Token);
    }

    /// <summary>Whether a running app has taken the link.</summary>
    public static bool TryHandOver(string profile, string link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", PipeName(profile), PipeDirection.Out, Options);
            // With no app listening on this profile, the connect times out after 50 ms and the
            // caller gets false.
            pipe.Connect(ConnectTimeout);
            pipe.Write(Encoding.UTF8.GetBytes(link));
            return true;
        }
        catch (Exception error) when (error is TimeoutException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        pipe.Dispose();
    }

    /// <summary>
    /// The path is made full and loses its trailing separator before it is hashed, so "/a/b" and
    /// "/a/b/" give one name; 8 bytes of the hash make 16 hex digits.
    /// </summary>
    static string PipeName(string profile) =>
        $"talevo-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Path.TrimEndingDirectorySeparator(Path.GetFullPath(profile)))), 0, 8)}";

    async Task Listen(Action<string> onLink, CancellationToken cancel)
    {
        var buffer = new byte[MaxLinkBytes];
        while (!cancel.IsCancellationRequested)
        {
            await pipe.WaitForConnectionAsync(cancel).ConfigureAwait(false);
            // One connection carries one link: the read ends when the sender closes its end or
            // when the buffer is full.
            var length = await pipe.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, cancel)
                .ConfigureAwait(false);
            // The single server instance can wait for the next sender only after it has been
            // disconnected.
            pipe.Disconnect();
            if (length > 0)
                onLink(Encoding.UTF8.GetString(buffer, 0, length));
        }
    }
}
