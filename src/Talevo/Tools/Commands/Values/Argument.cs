namespace Talevo.Tools.Commands.Values;

/// <summary>What help and the console need to know of an argument.</summary>
public interface IArgument
{
    Type Type { get; }
    string Name { get; }

    /// <summary>The text used when the line leaves the argument out; null when it is required.</summary>
    string? Default { get; }
    IReadOnlyList<IOption> Option { get; }
}

/// <summary>A named, typed argument whose first suggested value is its default.</summary>
public sealed class Argument<T>(string name, IEnumerable<Option<T>>? options = null) : IArgument
    where T : IType<T>
{
    public Argument(string name, IEnumerable<T> values)
        : this(name, values.Select(value => new Option<T>(value))) { }

    public Type Type => typeof(T);
    public string Name => name;
    public IReadOnlyList<Option<T>> OptionType { get; } = [.. options ?? []];
    public IReadOnlyList<IOption> Option => OptionType;
    public string? Default => OptionType.FirstOrDefault()?.StringValue;

    public static T ResolveType(string text) => T.Parse(text);
}
