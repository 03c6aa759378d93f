using YamlDotNet.RepresentationModel;

namespace Talevo.Sandbox.Library;

/// <summary>One line of a story's outline.</summary>
public abstract record Step;

/// <summary>An episode; its cost is in diamonds in a light novel and in tickets otherwise.</summary>
public sealed record Episode(string Label, string Title, string EnglishTitle, string File, uint Cost, string Theme)
    : Step
{
    public string TitleIn(string language) => language == "en" && EnglishTitle != "" ? EnglishTitle : Title;
}

/// <summary>A jump to the first episode whose condition holds; each line reads "label" or "label if condition".</summary>
public sealed record Fork(string[] Lines) : Step
{
    public string Target(Variables variables)
    {
        var routes = Lines.Select(line => line.Split(" if ", 2)).ToList();
        return (routes.Find(route => variables.Hold(route.ElementAtOrDefault(1) ?? "")) ?? routes[^1])[0];
    }
}

/// <summary>The end of the story for a reader for whom the condition holds.</summary>
public sealed record Ending(string Title, string Subtitle, string Condition) : Step
{
    /// <summary>The line that names the ending a reader has reached, as a room of the story's form shows it.</summary>
    public Entry Line(StoryForm form)
    {
        var text = Subtitle == "" ? $"ตอนจบ: {Title}" : $"ตอนจบ: {Title}\n{Subtitle}";
        var (type, key) = form == StoryForm.Chat ? ("conclusion_msg", "conclusion_msg") : ("novel_msg", "msg");
        var line = new YamlMappingNode { { "type", type }, { key, text } };
        if (form != StoryForm.Chat)
            line.Add("character", "");
        return new(line);
    }
}
