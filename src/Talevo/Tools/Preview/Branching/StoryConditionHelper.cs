/*
 * Decides whether a fork's condition holds, such as "trust >= 5 and love = 2". CheckCondition cuts
 * the text into clauses, has CheckClause judge each one against LocalStoryVariable, and folds the
 * results from left to right. Comparisons take texts: a variable's value is written out first, and
 * only the ordering ones turn it back into a number.
 */
using System.Collections.ObjectModel;
using System.Globalization;

namespace Talevo.Tools.Preview.Branching;

/// <summary>Evaluates the condition of a fork against the story variables.</summary>
/// <remarks>Stories rely on its ways: equality compares texts, and "and" does not bind tighter than "or".</remarks>
public static class StoryConditionHelper
{
    // In the order the operators are looked for.
    static readonly IReadOnlyDictionary<string, Func<string, string, bool>> Comparisons = new ReadOnlyDictionary<
        string,
        Func<string, string, bool>
    >(
        new OrderedDictionary<string, Func<string, string, bool>>()
        {
            [" = "] = IsEquals,
            [" != "] = (left, right) => !IsEquals(left, right),
            [" > "] = IsGreater,
            [" >= "] = IsGreaterOrEquals,
            [" < "] = IsLess,
            [" <= "] = IsLessOrEquals,
        }
    );

    /// <summary>
    /// Must stay below Comparisons, whose keys it reads: static fields are initialised in the order
    /// in which they are written.
    /// </summary>
    [DeviceWide("a table written in the code, which nothing sets; splitting a text takes its separators as an array")]
    static readonly string[] Operators = [.. Comparisons.Keys];

    [DeviceWide("a table written in the code, which nothing sets; splitting a text takes its separators as an array")]
    static readonly string[] Connectives = [" and ", " or "];

    /// <exception cref="FormatException">A clause has no operator between two operands.</exception>
    public static bool CheckCondition(string? condition)
    {
        if (string.IsNullOrWhiteSpace(condition))
            return true;
        var connectives = new Queue<string>(condition.Split(' ').Where(word => word is "and" or "or"));
        bool? result = null;
        foreach (var clause in condition.Split(Connectives, StringSplitOptions.RemoveEmptyEntries))
        {
            // A spoiled clause makes the whole condition false, even after "or": with trust at 5
            // and no variable ghost, "trust > 1 or ghost > 1" is false.
            if (CheckClause(clause) is not { } holds)
                return false;
            // With a at 1 and b and c at 0, "a = 1 or b = 2 and c = 3" becomes (true or false) and
            // false, so it is false.
            if (result is not { } soFar)
                result = holds;
            else if (connectives.TryDequeue(out var connective))
                result = connective == "and" ? CheckAnd(soFar, holds) : CheckOr(soFar, holds);
        }
        return result ?? false;
    }

    /// <summary>None when the clause spoils the whole condition: an operand is blank, or the left one is no variable.</summary>
    static bool? CheckClause(string clause)
    {
        var operands = clause.Trim().Split(Operators, StringSplitOptions.TrimEntries);
        if (operands is not [var left, var right, ..])
            throw new FormatException($"Invalid condition operator: {clause}(Must be {string.Join(',', Operators)})");
        if (right == "" || LocalStoryVariable.Get(left) is not { } variable)
            return null;
        // A right side that is no number is taken as a variable's name, and one that is not set
        // counts as 0, unlike on the left.
        if (Number(right) is null)
            right = Text(LocalStoryVariable.Get(right)?.value ?? 0);
        // The spaces belong to the operators, so " > " is not found in "trust >= 5".
        return Comparisons[Operators.First(clause.Contains)](Text(variable.value), right);
    }

    public static bool CheckAnd(bool left, bool right) => left && right;

    public static bool CheckOr(bool left, bool right) => left || right;

    public static bool IsEquals(string left, string right) => left == right;

    /// <summary>
    /// A text that is no number gives null, and an ordering against null is false.
    /// </summary>
    public static bool IsGreater(string left, string right) => Number(left) > Number(right);

    public static bool IsLess(string left, string right) => Number(left) < Number(right);

    /// <summary>
    /// At 5, "&gt;= 5" holds through the equal texts, but "&gt;= 5.0" does not.
    /// </summary>
    public static bool IsGreaterOrEquals(string left, string right) => IsGreater(left, right) || IsEquals(left, right);

    public static bool IsLessOrEquals(string left, string right) => IsLess(left, right) || IsEquals(left, right);

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static decimal? Number(string text) =>
        decimal.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
