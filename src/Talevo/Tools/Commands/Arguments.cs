/*
 * Builds the typed argument descriptions that CommandRegistration's overloads take. Text, Int,
 * UInt, Long and ULong each offer the same choices: a bare name, ready options, wrapped values,
 * plain values, or pairs of name and value. Plain values and pairs are converted to the command
 * value types first, and then everything ends in a constructor of Argument.
 */
using Talevo.Tools.Commands.Values;

namespace Talevo.Tools.Commands;

/// <summary>Declares a command's arguments; one with suggested values may be left out and takes the first.</summary>
public static class Arguments
{
    /// <summary>
    /// A call with a name alone binds here, since C# prefers this form to a params overload with no
    /// elements. The argument then has no suggestions and is required.
    /// </summary>
    public static Argument<Text> Text(string name) => new(name);

    public static Argument<Text> Text(string name, params IEnumerable<Option<Text>> options) => new(name, options);

    public static Argument<Text> Text(string name, params IEnumerable<Text> values) => new(name, values);

    /// <summary>
    /// Text("mode", "fast", "slow") suggests both words, and "fast" stands in when the argument is
    /// left out. Inside new, Text means the value type and not these methods.
    /// </summary>
    public static Argument<Text> Text(string name, params IEnumerable<string> values) =>
        new(name, values.Select(v => new Text(v)));

    /// <summary>
    /// The first part of a pair names the option and the second is its value.
    /// </summary>
    public static Argument<Text> Text(string name, params IEnumerable<(string Name, string Value)> options) =>
        new(name, options.Select(o => new Option<Text>(o.Name, new(o.Value))));

    public static Argument<Int> Int(string name) => new(name);

    public static Argument<Int> Int(string name, params IEnumerable<Option<Int>> options) => new(name, options);

    public static Argument<Int> Int(string name, params IEnumerable<Int> values) => new(name, values);

    /// <summary>
    /// The order of the values matters: Int("count", 10, 50) falls back to 10, Int("count", 50, 10)
    /// to 50.
    /// </summary>
    public static Argument<Int> Int(string name, params IEnumerable<int> values) =>
        new(name, values.Select(v => new Int(v)));

    public static Argument<Int> Int(string name, params IEnumerable<(string Name, int Value)> options) =>
        new(name, options.Select(o => new Option<Int>(o.Name, new(o.Value))));

    public static Argument<UInt> UInt(string name) => new(name);

    public static Argument<UInt> UInt(string name, params IEnumerable<Option<UInt>> options) => new(name, options);

    public static Argument<UInt> UInt(string name, params IEnumerable<UInt> values) => new(name, values);

    public static Argument<UInt> UInt(string name, params IEnumerable<uint> values) =>
        new(name, values.Select(v => new UInt(v)));

    /// <summary>
    /// The pair ("max", 100) becomes an option named "max" that holds a UInt of 100.
    /// </summary>
    public static Argument<UInt> UInt(string name, params IEnumerable<(string Name, uint Value)> options) =>
        new(name, options.Select(o => new Option<UInt>(o.Name, new(o.Value))));

    public static Argument<Long> Long(string name) => new(name);

    public static Argument<Long> Long(string name, params IEnumerable<Option<Long>> options) => new(name, options);

    public static Argument<Long> Long(string name, params IEnumerable<Long> values) => new(name, values);

    /// <summary>
    /// Select is lazy, so each number is wrapped only when the sequence is enumerated.
    /// </summary>
    public static Argument<Long> Long(string name, params IEnumerable<long> values) =>
        new(name, values.Select(v => new Long(v)));

    public static Argument<Long> Long(string name, params IEnumerable<(string Name, long Value)> options) =>
        new(name, options.Select(o => new Option<Long>(o.Name, new(o.Value))));

    public static Argument<ULong> ULong(string name) => new(name);

    public static Argument<ULong> ULong(string name, params IEnumerable<Option<ULong>> options) => new(name, options);

    public static Argument<ULong> ULong(string name, params IEnumerable<ULong> values) => new(name, values);

    public static Argument<ULong> ULong(string name, params IEnumerable<ulong> values) =>
        new(name, values.Select(v => new ULong(v)));

    public static Argument<ULong> ULong(string name, params IEnumerable<(string Name, ulong Value)> options) =>
        new(name, options.Select(o => new Option<ULong>(o.Name, new(o.Value))));
}
