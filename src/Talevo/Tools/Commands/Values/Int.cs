/*
 * Wraps an int read from one token, with a throwing and a null-returning way to parse.
 */
namespace Talevo.Tools.Commands.Values;

/// <summary>A command argument that is a signed 32-bit integer.</summary>
public readonly record struct Int(int Value) : IType<Int>
{
    /// <summary>
    /// "2147483648" is one above the maximum and throws, as "abc" does.
    /// </summary>
    public Int(string text)
        : this(Digits.Parse<int>(text) ?? throw new InvalidCastException()) { }

    public static Int? New(string text) => Digits.Parse<int>(text) is { } value ? new Int(value) : null;

    static Int IType<Int>.Parse(string text) => new(text);

    public static implicit operator int(Int value) => value.Value;

    public override string ToString() => Digits.Format(Value);
}
