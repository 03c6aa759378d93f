namespace Talevo.Tools.Commands.Values;

/// <summary>A command argument that takes any token as it is.</summary>
public readonly record struct Text(string Value) : IType<Text>
{
    public static Text New(string text) => new(text);

    static Text IType<Text>.Parse(string text) => new(text);

    public static implicit operator string(Text value) => value.Value;

    public override string ToString() => Value;
}
