using System.Text.Json.Nodes;
using Talevo.Desktop.Services;

namespace Talevo.Tests.Services;

/// <summary>What the tests of the outside services look at.</summary>
static class ServiceSteps
{
    /// <summary>The JSON bodies that the sandbox was sent below a path.</summary>
    public static List<JsonNode> Posted(this Reader reader, string path) =>
        [
            .. reader
                .Sandbox.WebCalls.Where(call => call.Path.StartsWith(path, StringComparison.Ordinal))
                .Select(call => call.Json()),
        ];

    /// <summary>The one body posted below a path; it is waited for, since a request may be on its way while no frame runs.</summary>
    public static JsonNode PostedOnce(this Reader reader, string path)
    {
        reader.Until(() => reader.Posted(path).Count > 0);
        return Assert.Single(reader.Pass(0.1).Posted(path));
    }

    /// <summary>The data of a journal's lines of one kind.</summary>
    public static List<JsonNode> Lines(this ServiceJournal journal, string call) =>
        [
            .. File.ReadLines(journal.Path)
                .Select(line => JsonNode.Parse(line)!)
                .Where(line => (string?)line["call"] == call)
                .Select(line => line["data"]!),
        ];

    public static string Text(this JsonNode node, string key) => node[key]!.ToString();
}
