/*
 * Starts the sandbox server for a profile and turns the expected failures into StartupException,
 * the one type that Launch.Failure and CommandLine.Run report. Start prepares the options and
 * translates errors; StartOnUsualPorts tries the recorded ports before letting the server start
 * without them.
 */
using System.Data.Common;
using System.Net.Sockets;
using System.Text;
using Talevo.Sandbox;

namespace Talevo.Desktop.Startup;

/// <summary>Starts a profile's sandbox.</summary>
public static class LocalSandbox
{
    /// <param name="log">Called on any thread.</param>
    public static SandboxServer Start(string profile, TimeProvider clock, Action<LogEntry> log)
    {
        SandboxOptions options = new(profile, SampleFolder.Find())
        {
            Clock = clock,
            Log = text => log(new(LogKind.Log, text)),
            LogError = text => log(new(LogKind.Error, text)),
        };
        try
        {
            return StartOnUsualPorts(options);
        }
        catch (DbException e)
        {
            // Names the file in both texts, because the reader has to move it by hand; ForReader
            // is what the app shows in its window.
            var store = Path.Combine(options.DataFolder, "sandbox.db");
            throw new StartupException(
                $"The sandbox's store {store} cannot be read ({e.Message}). It has been left as it is: move it away to start afresh.",
                e
            )
            {
                ForReader =
                    $"อ่าน|ข้อมูล|ของ|เซิร์ฟเวอร์|จำลอง|ไม่|ได้ ไฟล์|ยัง|อยู่|ที่|เดิม|โดย|ไม่|ถูก|แก้ไข:\n{store}\nย้าย|ไฟล์|นี้|ออก|ไป|แล้ว|เปิด|แอป|ใหม่ เพื่อ|เริ่ม|ต้น|ใหม่",
            };
        }
        catch (Exception e) when (e is IOException or SocketException or UnauthorizedAccessException)
        {
            throw new StartupException($"The sandbox did not start: {e.Message}", e)
            {
                ForReader = $"เซิร์ฟเวอร์|จำลอง|เริ่ม|ทำงาน|ไม่|ได้ ({e.Message})",
            };
        }
    }

    // The ports are part of the app's cached catalogue and of shared links, so last time's are tried first.
    static SandboxServer StartOnUsualPorts(SandboxOptions options)
    {
        // Holds two lines, the game port and then the web port. A missing file, another number of
        // lines or a value outside 0 to 65535 skips the first attempt.
        var record = Path.Combine(options.DataFolder, "ports");
        if (
            File.Exists(record)
            && File.ReadAllLines(record) is [var first, var second]
            && ushort.TryParse(first, out var game)
            && ushort.TryParse(second, out var web)
        )
        {
            try
            {
                return SandboxServer.Start(options with { GamePort = game, WebPort = web });
            }
            catch (Exception e) when (e is IOException or SocketException)
            {
                // Only a network or file error leads to a second attempt; an unreadable store
                // would fail on any port, so its DbException passes straight to Start.
                options.Log?.Invoke($"[Sandbox] taking other ports: {e.Message}");
            }
        }

        var sandbox = SandboxServer.Start(options);
        // Written after the server is up, so the record names the ports it really got and the next
        // run tries those.
        AtomicFile.Write(record, Encoding.ASCII.GetBytes($"{sandbox.GamePort}\n{sandbox.WebPort}\n"));
        return sandbox;
    }
}
