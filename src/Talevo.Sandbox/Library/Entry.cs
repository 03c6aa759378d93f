using YamlDotNet.RepresentationModel;

namespace Talevo.Sandbox.Library;

/// <summary>One line of a script, as its author wrote it.</summary>
public sealed class Entry(YamlNode node)
{
    static readonly string[] PictureKeywords = ["image", "cg", "conclusion_image"];
    static readonly string[] ServerKeys = ["if", "set", "relation", "then"];

    public string Type { get; } = node.Text("type");

    public string Condition => node.Text("if");

    public bool IsChoice => Type is "chat_choice" or "novel_choice";

    public string State => node.Text("state");

    public IReadOnlyList<Option> Options => field ??= [.. node.At("choice").Items.Select(ReadOption)];

    public IEnumerable<string> Pictures =>
        PictureKeywords.Contains(Type) ? [node.Text(Type)] : node.Texts("image_on_exit");

    /// <summary>The entry as the app gets it: a list of one, to be joined with others, that gives no branch away.</summary>
    public string Yaml => field ??= YamlReading.Write(new YamlSequenceNode(Published(node)));

    static Option ReadOption(YamlNode option) =>
        new(
            option.Number("cost"),
            option.Texts("set"),
            [
                .. option
                    .At("relation")
                    .Items.Select(toast => new FeedbackRelationData
                    {
                        image = toast.Text("icon"),
                        message = toast.Text("msg"),
                    }),
            ],
            [.. option.At("then").Items.Select(entry => new Entry(entry))]
        );

    static YamlNode Published(YamlNode node) =>
        node switch
        {
            YamlMappingNode map => new YamlMappingNode(
                map.Where(pair => !ServerKeys.Contains(pair.Key.ToString()))
                    .Select(pair => KeyValuePair.Create(pair.Key, Published(pair.Value)))
            ),
            YamlSequenceNode list => new YamlSequenceNode(list.Select(Published)),
            _ => node,
        };
}

/// <summary>One answer to a choice: its price in diamonds, the variables it changes, its toasts and its branch.</summary>
public sealed record Option(uint Cost, string[] Changes, FeedbackRelationData[] Feedback, Entry[] Branch);
