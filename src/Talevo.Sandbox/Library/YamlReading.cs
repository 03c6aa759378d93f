/*
 * Parses YAML text into nodes, looks values up in them by key and writes a node back as text. The
 * lookups can be chained without checks, because they take a null or differently shaped node and
 * answer with null or an empty value.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;
using YamlDotNet.Serialization;

namespace Talevo.Sandbox.Library;

/// <summary>Reads the sample files' YAML by key; what is absent reads as empty.</summary>
static class YamlReading
{
    public static YamlNode Parse(string text)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(text));
        // Empty text holds no document, so an empty sequence stands in, in which no key is found.
        return stream.Documents.FirstOrDefault()?.RootNode ?? new YamlSequenceNode();
    }

    public static YamlNode Load(string path) => Parse(File.Exists(path) ? File.ReadAllText(path) : "");

    extension(YamlNode? node)
    {
        public IList<YamlNode> Items => (node as YamlSequenceNode)?.Children ?? [];

        public YamlNode? At(string key) =>
            node is YamlMappingNode map && map.Children.TryGetValue(key, out var value) ? value : null;

        public string Text(string key) => (node.At(key) as YamlScalarNode)?.Value ?? "";

        public string[] Texts(string key) => [.. node.At(key).Items.Select(item => item.ToString())];

        public bool Flag(string key) => node.Text(key) == "true";

        // Only absent or empty text gives 0; "-1" raises OverflowException and "abc"
        // FormatException.
        public uint Number(string key) =>
            node.Text(key) is "" ? 0 : uint.Parse(node.Text(key), CultureInfo.InvariantCulture);
    }

    public static string Write(YamlNode node)
    {
        var text = new StringWriter();
        var emitter = new Emitter(text);
        // The emitter takes a node only within a stream and a document, so the events must keep
        // this order.
        emitter.Emit(new StreamStart());
        emitter.Emit(new DocumentStart());
        ((IYamlConvertible)node).Write(emitter, null!);
        emitter.Emit(new DocumentEnd(isImplicit: true));
        emitter.Emit(new StreamEnd());
        return text.ToString();
    }
}
