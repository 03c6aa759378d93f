using System.Globalization;

namespace Talevo.Services.Analytics;

/// <summary>Logs the analytics events that the game server asks for.</summary>
public static class FirebaseHelper
{
    public static void OnRecvFirebaseEvent(string name, string paramName) =>
        GameFirebase.LogMessage(name, firebaseParam: paramName is "" ? null : paramName);

    /// <summary>Analytics only. One parameter that cannot be read throws, and nothing is sent.</summary>
    public static void OnRecvFirebaseEventCustom(string name, IReadOnlyList<FireBaseParamData> param) =>
        FirebaseAT.LogEvent(name, [.. param.Select(Read)]);

    static FirebaseAT.ParamData Read(FireBaseParamData data) =>
        data.type switch
        {
            0 => new(data.name, data.value),
            1 => new(data.name, long.Parse(data.value, CultureInfo.InvariantCulture), FirebaseAT.ValueType.LONG),
            2 => new(data.name, double.Parse(data.value, CultureInfo.InvariantCulture), FirebaseAT.ValueType.DOUBLE),
            _ => throw new QorException($"OnRecvFirebaseEventCustom: invalid type {data.type}"),
        };
}
