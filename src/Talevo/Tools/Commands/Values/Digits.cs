/*
 * Reads and writes whole numbers independently of the machine's culture.
 */
using System.Globalization;

namespace Talevo.Tools.Commands.Values;

/// <summary>The decimal form shared by the number arguments.</summary>
static class Digits
{
    /// <summary>
    /// Surrounding spaces and a leading sign are accepted; overflow yields null.
    /// </summary>
    public static T? Parse<T>(string text)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static string Format(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
