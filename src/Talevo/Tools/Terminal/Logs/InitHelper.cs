namespace Talevo.Tools.Terminal.Logs;

/// <summary>Starts collecting the log before the first scene writes to it.</summary>
public static class InitHelper
{
    public static void Init() => _ = LogCollector.Instance;
}
