/*
 * Wraps a uint read from one token, with a throwing and a null-returning way to parse.
 */
namespace Talevo.Tools.Commands.Values;

/// <summary>A command argument that is an unsigned 32-bit integer.</summary>
public readonly record struct UInt(uint Value) : IType<UInt>
{
    /// <summary>
    /// "-1" is out of range and throws, as does "4294967296", one above the maximum.
    /// </summary>
    public UInt(string text)
        : this(Digits.Parse<uint>(text) ?? throw new InvalidCastException()) { }

    public static UInt? New(string text) => Digits.Parse<uint>(text) is { } value ? new UInt(value) : null;

    static UInt IType<UInt>.Parse(string text) => new(text);

    public static implicit operator uint(UInt value) => value.Value;

    public override string ToString() => Digits.Format(Value);
}
