namespace Talevo.Engine.Data;

/// <summary>A YAML sequence, whose items are texts, maps, lists or null for an empty item.</summary>
public sealed class YamlList : List<object?>
{
    /// <summary>The items that are maps.</summary>
    public IEnumerable<YamlMap> Maps => this.OfType<YamlMap>();

    /// <summary>The items that are texts.</summary>
    public IEnumerable<string> Texts => this.OfType<string>();
}
