/*
 * Wraps a long read from one token, with a throwing and a null-returning way to parse.
 */
namespace Talevo.Tools.Commands.Values;

/// <summary>A command argument that is a signed 64-bit integer.</summary>
public readonly record struct Long(long Value) : IType<Long>
{
    public Long(string text)
        : this(Digits.Parse<long>(text) ?? throw new InvalidCastException()) { }

    /// <summary>
    /// "9223372036854775808" is one above the maximum and gives null, as "abc" does.
    /// </summary>
    public static Long? New(string text) => Digits.Parse<long>(text) is { } value ? new Long(value) : null;

    static Long IType<Long>.Parse(string text) => new(text);

    public static implicit operator long(Long value) => value.Value;

    public override string ToString() => Digits.Format(Value);
}
