using Talevo.Desktop.Startup;

namespace Talevo.Tests.Desktop;

public sealed class LogFileTests
{
    [Fact]
    public void A_flooded_log_keeps_the_start_of_its_run_its_latest_lines_and_the_run_before()
    {
        using var profile = new TempFolder();
        var path = Path.Combine(profile.Path, LogFile.Name);
        File.WriteAllText(path, "the run before\n");

        // Three times as much as the file may hold.
        using (var log = new LogFile(profile.Path))
        {
            log.Write(new(LogKind.Log, "[Launch] Talevo"));
            for (var line = 0; line < 700_000; line++)
                log.Write(new(LogKind.Log, $"RecvSomethingOdd({line:D9})"));
        }

        Assert.Equal("the run before\n", File.ReadAllText(path + ".old"));
        var lines = File.ReadAllLines(path);
        Assert.EndsWith("[Launch] Talevo", lines[0]);
        Assert.Single(lines, line => line.Contains("[Log] The log was full"));
        Assert.EndsWith("RecvSomethingOdd(000699999)", lines[^1]);
        Assert.InRange(new FileInfo(path).Length, 1 << 20, (8 << 20) + 100);
    }
}
