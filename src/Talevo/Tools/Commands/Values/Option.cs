namespace Talevo.Tools.Commands.Values;

/// <summary>A suggested value of an argument, as the console offers it.</summary>
public interface IOption
{
    string Name { get; }
    string StringValue { get; }
}

/// <summary>A suggested value under a name of its own, or under its text.</summary>
public sealed record Option<T>(string Name, T Value) : IOption
    where T : IType<T>
{
    public Option(T value)
        : this(value.ToString(), value) { }

    public string StringValue => Value.ToString();
}
