namespace Talevo.Tools.Commands;

/// <summary>Splits a typed line into tokens at blanks; a token that starts with a quote runs to the next quote.</summary>
static class CommandLine
{
    /// <summary>The line that splits into these tokens.</summary>
    public static string Join(IEnumerable<string> tokens) =>
        string.Join(' ', tokens.Select(token => token == "" || token.Any(char.IsWhiteSpace) ? $"\"{token}\"" : token));

    /// <summary>None when a quote is not closed.</summary>
    public static string[]? Split(string line)
    {
        List<string> tokens = [];
        var rest = line.AsSpan().Trim();
        while (!rest.IsEmpty)
        {
            var quoted = rest[0] == '"';
            if (quoted)
                rest = rest[1..];

            var end = rest.IndexOf(quoted ? '"' : ' ');
            if (end < 0)
                return quoted ? null : [.. tokens, rest.ToString()];

            tokens.Add(rest[..end].ToString());
            rest = rest[(end + 1)..].Trim();
        }
        return [.. tokens];
    }
}
