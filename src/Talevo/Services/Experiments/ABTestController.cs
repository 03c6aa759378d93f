using System.Globalization;

namespace Talevo.Services.Experiments;

/// <summary>Holds the A/B parameters as typed records, read from the remote configuration.</summary>
public sealed class ABTestController : Component
{
    public const string DISABLE_TUTORIAL = "disableTutorial";
    public const string STORY_VIEW = "new_story_view";

    readonly OrderedDictionary<string, ABTestData> parameters = [];

    /// <summary>The type of a parameter's value.</summary>
    public enum ParamValueType
    {
        Boolean,
        String,
        Integer,
        Decimal,
    }

    /// <summary>A parameter; only the value of its type is filled.</summary>
    public sealed record ABTestData(
        string param_name = "",
        long param_number = 0,
        double param_decimal = 0,
        string param_string = "",
        bool param_boolean = false
    );

    public static ABTestController? Instance
    {
        get => Held.Of.Instance;
        private set => Held.Of.Instance = value;
    }

    public IReadOnlyDictionary<string, ABTestData> ABTestParamDatas => parameters;

    public IReadOnlyDictionary<string, object> DefaultParamDatas { get; } =
        new Dictionary<string, object> { [DISABLE_TUTORIAL] = true, [STORY_VIEW] = true };

    /// <summary>Of two entries with one name, the first counts.</summary>
    public void Setup(IEnumerable<Database.ABTestData> datas)
    {
        foreach (var data in datas)
        {
            if (data.name is null || parameters.ContainsKey(data.name))
                continue;
            var type = Utility.TryParseName(data.type, out ParamValueType named) ? named : ParamValueType.Boolean;
            parameters[data.name] = FetchParamValue(
                data.name,
                Convert.ToString(data.default_value, CultureInfo.InvariantCulture),
                type
            );
        }
        Log.Info($"AB Test params {string.Join(", ", GetABTestParams())}");
    }

    /// <summary>Reads a parameter; the default that counts is the one in <see cref="FirebaseRC.DefaultValue"/>.</summary>
    public ABTestData FetchParamValue(string paramName, string? defaultValue, ParamValueType valueType) =>
        valueType switch
        {
            ParamValueType.String => new(paramName, param_string: FirebaseRC.GetStringValue(paramName)),
            ParamValueType.Integer => new(paramName, param_number: FirebaseRC.GetLongValue(paramName)),
            ParamValueType.Decimal => new(paramName, param_decimal: FirebaseRC.GetDoubleValue(paramName)),
            _ => new(paramName, param_boolean: FirebaseRC.GetBooleanValue(paramName)),
        };

    public List<string> GetABTestParams() => [.. parameters.Values.Select(Json.Write)];

    public string GetParamValueText(string paramName) =>
        parameters.TryGetValue(paramName, out var data) ? Json.Write(data) : "";

    public ABTestData GetParamData(string name) => parameters.TryGetValue(name, out var data) ? data : new();

    public void SetParamValue(string paramName, ABTestData data) => parameters[paramName] = data;

    protected override void OnCreate()
    {
        Instance = this;
        Node.Persistent = true;
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public ABTestController? Instance;
    }
}
