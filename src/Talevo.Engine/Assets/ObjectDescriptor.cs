using Talevo.Engine.Data;

namespace Talevo.Engine.Assets;

/// <summary>A component of a builder template, which takes on what a bundle says about the object.</summary>
public interface IDescribed
{
    /// <summary>Runs once on the template, before it has any life; what it sets in public members goes into every copy.</summary>
    void Apply(ObjectDescriptor descriptor);
}

/// <summary>An object as a bundle carries it: one of the app's builders, pictures and plain values (docs/bundles.md).</summary>
public sealed class ObjectDescriptor
{
    /// <summary>The folder of the built-in templates that a descriptor may name.</summary>
    public const string BuilderFolder = "Objects/";

    readonly string builder;

    ObjectDescriptor(YamlMap values)
    {
        Values = values;
        builder = values.RequiredText("builder");
        var pictures = values.Map("pictures") ?? [];
        PictureAddresses = pictures.Keys.ToDictionary(key => key, pictures.RequiredText);
    }

    /// <summary>The whole descriptor.</summary>
    public YamlMap Values { get; }

    /// <summary>The addresses, in the descriptor's own bundle, of the pictures that it needs.</summary>
    public IReadOnlyDictionary<string, string> PictureAddresses { get; }

    /// <summary>Those pictures, under the same keys; one that is missing or unreadable is left out.</summary>
    public Dictionary<string, Sprite> Pictures { get; } = [];

    /// <exception cref="FormatException">The text is no descriptor.</exception>
    public static ObjectDescriptor Parse(string text) => new(Yaml.ParseMap(text));

    /// <summary>Makes the template that is described.</summary>
    /// <exception cref="FormatException">There is no such builder, or it refuses a value.</exception>
    public Node Build(string name)
    {
        var template =
            Templates.Build(BuilderFolder + builder) ?? throw new FormatException($"Unknown builder \"{builder}\".");
        template.Name = name;
        foreach (var component in template.AllInChildren<IDescribed>(includeInactive: true))
            component.Apply(this);
        return template;
    }
}
