using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Talevo.Testing.Isolation;

/// <summary>
/// Waits until every other thread of the process is asleep and nothing is on its way between its sockets. The app and
/// the sandbox share the process and talk over loopback; so then no request, reply or background job is under way,
/// however loaded the machine is. A frozen server sleeps too, which lets time-outs run.
/// </summary>
sealed class OtherThreads
{
    const string Tasks = "/proc/self/task";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string self = Path.GetFileName(new FileInfo("/proc/thread-self").LinkTarget!);
    readonly Dictionary<string, SafeFileHandle> states = [];
    readonly LoopbackTraffic traffic = new();
    string? underWay;

    public void WaitUntilAsleep()
    {
        var start = Stopwatch.GetTimestamp();
        for (var attempt = 0; !AreAsleep(); attempt++)
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw new JourneyException(
                    underWay is null
                        ? $"Another thread has been busy for {Patience.TotalSeconds} seconds."
                        : $"For {Patience.TotalSeconds} seconds, {underWay}."
                );
            Thread.Sleep(attempt < 4 ? 0 : 1);
        }
    }

    // Threads are looked at one by one, so work can slip from a later one to an earlier one, or go out on the wire
    // and come back to one already looked at; hence the second look.
    bool AreAsleep()
    {
        var completed = ThreadPool.CompletedWorkItemCount;
        underWay = null;
        return !AnyAwake()
            && (underWay = traffic.UnderWay()) is null
            && !AnyAwake()
            && ThreadPool.PendingWorkItemCount == 0
            && ThreadPool.CompletedWorkItemCount == completed;
    }

    bool AnyAwake() => Directory.EnumerateDirectories(Tasks).Any(IsAwake);

    bool IsAwake(string thread)
    {
        if (Path.GetFileName(thread.AsSpan()).SequenceEqual(self))
            return false;

        // The line starts "id (name) state".
        Span<byte> line = stackalloc byte[40];
        try
        {
            if (!states.TryGetValue(thread, out var file))
                states[thread] = file = File.OpenHandle(Path.Combine(thread, "stat"));
            RandomAccess.Read(file, line, 0);
        }
        catch (IOException)
        {
            // It ended just now, and may have handed work on.
            states.Remove(thread);
            return true;
        }

        var isCompiler = line.IndexOf("(.NET Tiered"u8) >= 0;
        return !isCompiler && line[line.LastIndexOf((byte)')') + 2] is (byte)'R' or (byte)'D';
    }
}
