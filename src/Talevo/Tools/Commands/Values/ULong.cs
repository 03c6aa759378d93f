/*
 * Wraps a ulong read from one token, with a throwing and a null-returning way to parse.
 */
namespace Talevo.Tools.Commands.Values;

/// <summary>A command argument that is an unsigned 64-bit integer.</summary>
public readonly record struct ULong(ulong Value) : IType<ULong>
{
    public ULong(string text)
        : this(Digits.Parse<ulong>(text) ?? throw new InvalidCastException()) { }

    /// <summary>
    /// "-1" is out of range and gives null, as does "18446744073709551616", one above the maximum.
    /// </summary>
    public static ULong? New(string text) => Digits.Parse<ulong>(text) is { } value ? new ULong(value) : null;

    static ULong IType<ULong>.Parse(string text) => new(text);

    public static implicit operator ulong(ULong value) => value.Value;

    public override string ToString() => Digits.Format(Value);
}
