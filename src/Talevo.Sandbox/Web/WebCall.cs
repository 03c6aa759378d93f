using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.WebUtilities;

namespace Talevo.Sandbox.Web;

/// <summary>One HTTP request, read whole. A value that is missing reads as an empty text.</summary>
public sealed record WebCall(string Method, string Path, string QueryString, byte[] Body)
{
    internal IReadOnlyDictionary<string, object?> RouteValues { get; init; } = new Dictionary<string, object?>();

    internal IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>What stands in the path for one of the pattern's holes.</summary>
    public string this[string hole] => RouteValues.GetValueOrDefault(hole) as string ?? "";

    public string Header(string name) => Headers.GetValueOrDefault(name, "");

    public string Query(string name) => ValueIn(QueryString, name);

    public string Form(string name) => ValueIn(Text, name);

    /// <summary>Reads the body, whose keys are in snake case; one that is not such JSON is answered with 400.</summary>
    public T Json<T>() =>
        JsonSerializer.Deserialize<T>(Body, WebReply.JsonFormat) ?? throw new JsonException("No body.");

    public JsonNode Json() => Json<JsonNode>();

    // The query and the body may hold a password.
    public override string ToString() => $"{Method} {Path}";

    static string ValueIn(string pairs, string name) =>
        QueryHelpers.ParseQuery(pairs).GetValueOrDefault(name).ToString();
}
