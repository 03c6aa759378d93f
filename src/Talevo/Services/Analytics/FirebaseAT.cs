using System.Globalization;

namespace Talevo.Services.Analytics;

/// <summary>The way to the analytics service; every call is dropped until the service is ready.</summary>
public static class FirebaseAT
{
    /// <summary>How a parameter's value is sent.</summary>
    public enum ValueType
    {
        STRING,
        LONG,
        DOUBLE,
    }

    /// <summary>One parameter of an event.</summary>
    public readonly record struct ParamData(string Name, object Value, ValueType Type = ValueType.STRING);

    public static bool Inited
    {
        get => Held.Of.Inited;
        private set => Held.Of.Inited = value;
    }

    public static IEnumerator<Wait> Setup()
    {
        Log.Info("FirebaseAT Setup");
        yield return Wait.Run(FirebaseCore.Setup());
        if (!FirebaseCore.IsReady)
        {
            Log.Error("FirebaseAT: Initialization failed");
            yield break;
        }
        Platform.Analytics.EnableCollection();
        Scenes.Loaded += scene => SetCurrentScreen(scene, "");
        Inited = true;
        // The service keeps the last reader's id from one run to the next.
        ReaderSession.ForgetOnEnd(ForgetUserId);
    }

    /// <summary>Events from now on belong to nobody until the next sign-in.</summary>
    public static void ForgetUserId() => SetUserId("");

    public static void SetUserId(string userId)
    {
        if (Inited)
            Platform.Analytics.SetUserId(userId);
    }

    public static void SetCurrentScreen(string screenName, string screenClass) =>
        LogEvent("screen_view", [new("screen_name", screenName), new("screen_class", screenClass)]);

    public static void LogEvent(string name, string parameterName, int parameterValue) =>
        LogEvent(name, [new(parameterName, parameterValue, ValueType.LONG)]);

    public static void LogEvent(string name, IEnumerable<ParamData>? parameters = null)
    {
        if (Inited)
            Platform.Analytics.LogEvent(name, [.. (parameters ?? []).Where(p => Enum.IsDefined(p.Type)).Select(Typed)]);
    }

    static KeyValuePair<string, object> Typed(ParamData parameter) =>
        new(
            parameter.Name,
            parameter.Type switch
            {
                ValueType.LONG => Convert.ToInt64(parameter.Value, CultureInfo.InvariantCulture),
                ValueType.DOUBLE => Convert.ToDouble(parameter.Value, CultureInfo.InvariantCulture),
                _ => Convert.ToString(parameter.Value, CultureInfo.InvariantCulture) ?? "",
            }
        );

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public bool Inited;
    }
}
