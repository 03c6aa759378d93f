namespace Talevo.Core.State;

/// <summary>
/// A time that the server counts down to. Screens show <see cref="EndTime"/>, which keeps its value when the time is up:
/// only the server's answer to <paramref name="askServer"/> moves it on.
/// </summary>
sealed class ServerCountdown(string key, Action? askServer)
{
    CountdownTimerString? timer;

    public PubSubValue<DateTime?> EndTime { get; } = new();

    public void Create() => timer ??= CountdownTimerString.New(key);

    /// <summary>Starts afresh; 0 means that nothing is counting down.</summary>
    public void Set(ulong seconds)
    {
        var count = (int)Math.Min(seconds, int.MaxValue);
        EndTime.SetValue(Utility.ConvertSecondToDateTime(count));
        if (count == 0)
            timer?.CancelCountdown(key);
        else
            timer?.StartCountdown(key, count, askServer);
    }
}
