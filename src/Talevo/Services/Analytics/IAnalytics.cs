namespace Talevo.Services.Analytics;

/// <summary>The analytics and crash-reporting service.</summary>
public interface IAnalytics
{
    /// <summary>Finds out whether the service can run on this device, and answers on the main thread.</summary>
    void CheckAvailability(Action<bool> answer);

    void EnableCollection();

    void SetUserId(string userId);

    /// <summary>Records an event, whose parameter values are texts, 64-bit integers or doubles.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    /// <summary>Ends the process abruptly, to try out crash reporting.</summary>
    void ForceCrash();
}
