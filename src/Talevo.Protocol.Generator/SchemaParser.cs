/*
 * Turns schema text into declarations by recursive descent, with one regex match as the cursor.
 * Parse yields declarations one by one, the methods below it consume tokens through Accept, Expect
 * and Take, and a mismatch throws a SchemaException placed at the current token. The cursor is
 * shared state and parsing is lazy, so errors surface only during enumeration, and a result can be
 * enumerated just once.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Talevo.Protocol.Generator;

/// <summary>Reads one schema file: <c>record Name(field: type, ...)</c> and <c>request|response opcode Name(...)</c>.</summary>
sealed class SchemaParser(string path, SourceText text)
{
    /// <summary>
    /// \G makes each match start where the last ended, so no character is skipped unseen. Blanks
    /// and # comments are swallowed before the group, and $ gives an empty token at the end of the
    /// text. "u8[]" yields "u8", then "[]".
    /// </summary>
    static readonly Regex Token = new(@"\G(?:\s|#.*)*(\w+|\[\]|\S|$)");

    // The generated builders and parsers hold their reader, receiver and writer under these names.
    static readonly string[] Reserved = ["reader", "receiver", "writer"];

    Match token = Token.Match(text.ToString());

    string Current => token.Groups[1].Value;

    TextSpan Span => new(token.Groups[1].Index, Current.Length);

    Location Here => Location.Create(path, Span, text.Lines.GetLinePositionSpan(Span));

    public IEnumerable<Declaration> Parse()
    {
        while (Current != "")
            yield return ParseDeclaration();
    }

    Declaration ParseDeclaration()
    {
        // Both depend on the current token, so they are taken before Accept moves the cursor.
        var (location, comment) = (Here, CommentAbove());
        var kind =
            Accept("record") ? Kind.Record
            : Accept("request") ? Kind.Request
            : Accept("response") ? Kind.Response
            : throw Expected("record, request or response");
        var opcode = kind == Kind.Record ? default : ParseOpcode();
        var name = ParseName();

        Expect("(");
        var fields = new List<Field>();
        while (!Accept(")"))
        {
            // A comma must be followed by a field: "(a: u8,)" fails in ParseName at the ")".
            if (fields.Count > 0)
                Expect(",");
            fields.Add(ParseField());
        }
        return new(kind, opcode, name, fields, comment, location);
    }

    Field ParseField()
    {
        var (location, name) = (Here, ParseName());
        if (Reserved.Contains(name))
            throw new SchemaException($"The field name '{name}' is taken by the generated code", location);
        Expect(":");
        var isSecret = Accept("secret");
        var typeName = ParseName();
        // A name that is no scalar is taken as a record, without checking here that such a record
        // is declared.
        WireType type = Scalar.ByName.TryGetValue(typeName, out var scalar) ? scalar : new RecordType(typeName);
        // Each "[]" wraps what came before, so "u8[][]" becomes an array of arrays of u8.
        while (Accept("[]"))
            type = new ArrayType(type);
        return new(name, type, isSecret, location);
    }

    ushort ParseOpcode()
    {
        if (!ushort.TryParse(Current, out var opcode))
            throw Expected("an opcode from 0 to 65535");
        Take();
        return opcode;
    }

    /// <summary>
    /// At the end of the text the token is empty and FirstOrDefault gives '\0', which is no letter,
    /// so a cut-off file is reported too.
    /// </summary>
    string ParseName() => char.IsLetter(Current.FirstOrDefault()) ? Take() : throw Expected("a name");

    /// <summary>The comment lines that touch the current line from above.</summary>
    string CommentAbove() =>
        string.Join(
            " ",
            Enumerable
                .Range(0, text.Lines.IndexOf(Span.Start))
                .Reverse()
                .Select(index => text.Lines[index].ToString())
                .TakeWhile(line => line.StartsWith("#"))
                .Select(line => line.TrimStart('#', ' '))
                .Reverse()
        );

    string Take()
    {
        var taken = Current;
        token = token.NextMatch();
        return taken;
    }

    /// <summary>
    /// Leaves the cursor alone on a mismatch, which lets callers try one alternative after another.
    /// </summary>
    bool Accept(string expected)
    {
        if (Current != expected)
            return false;
        Take();
        return true;
    }

    void Expect(string expected)
    {
        if (!Accept(expected))
            throw Expected($"'{expected}'");
    }

    SchemaException Expected(string what) => new($"Expected {what} but found '{Current}'", Here);
}
