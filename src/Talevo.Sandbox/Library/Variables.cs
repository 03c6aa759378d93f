/*
 * Keeps named whole numbers for a story and evaluates the small text language that changes and
 * tests them. Apply stores a new value, Hold folds a condition's clauses through Compare, and both
 * resolve their operands through Value.
 */
using System.Globalization;

namespace Talevo.Sandbox.Library;

/// <summary>The numbers that a reader's choices have set in one story, and the conditions on them.</summary>
public sealed class Variables
{
    const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    readonly Dictionary<string, int> values = [];

    public int this[string name] => values.GetValueOrDefault(name);

    /// <summary>Carries out "name += n" or "name -= n".</summary>
    public void Apply(string change)
    {
        if (change.Split(' ', Tidy) is not [var name, ("+=" or "-=") and var sign, var amount])
            throw new FormatException($"Unreadable change \"{change}\".");
        // Values stop at zero: with 3 stored, "-= 5" leaves 0. A name not yet set starts from 0.
        values[name] = Math.Max(0, this[name] + (sign == "+=" ? Value(amount) : -Value(amount)));
    }

    /// <summary>Comparisons joined by "and" and "or" from left to right; no condition at all holds.</summary>
    public bool Hold(string condition)
    {
        var holds = true;
        // The added "and" makes clauses of four words: "a > 1 or b = 2" becomes "and a > 1" and
        // "or b = 2", while an empty condition leaves a lone "and" that keeps true.
        foreach (var clause in condition.Split(' ', Tidy).Prepend("and").Chunk(4))
        {
            holds = clause switch
            {
                ["and"] => holds,
                ["and", var name, var test, var operand] => holds && Compare(name, test, operand),
                ["or", var name, var test, var operand] => holds || Compare(name, test, operand),
                _ => throw new FormatException($"Unreadable condition \"{condition}\"."),
            };
        }
        return holds;
    }

    /// <summary>
    /// A name that was never set fails any comparison, even "!=", but on the right-hand side it
    /// counts as 0.
    /// </summary>
    bool Compare(string name, string test, string operand) =>
        values.TryGetValue(name, out var value)
        && test switch
        {
            "=" => value == Value(operand),
            "!=" => value != Value(operand),
            ">" => value > Value(operand),
            ">=" => value >= Value(operand),
            "<" => value < Value(operand),
            "<=" => value <= Value(operand),
            _ => throw new FormatException($"Unknown comparison \"{test}\"."),
        };

    int Value(string operand) =>
        int.TryParse(operand, CultureInfo.InvariantCulture, out var number) ? number : this[operand];
}
