/*
 * Gathers the parsed declarations into one list and serves them to the emitters by kind, as array
 * types and with size estimates. The constructor does the checking and throws a SchemaException at
 * the first mistake, so a finished Schema has no repeated names or message opcodes within a kind,
 * and its records resolve and never contain themselves.
 */
using Microsoft.CodeAnalysis;

namespace Talevo.Protocol.Generator;

/// <summary>All declarations of all schema files, checked against each other.</summary>
sealed class Schema
{
    readonly List<Declaration> all;
    readonly Dictionary<string, Declaration> records;

    public Schema(IEnumerable<Declaration> declarations)
    {
        all = [.. declarations];
        RejectRepeats(all, d => $"{d.Kind} {d.Name}", d => d.Location);
        // A request and a response may share an opcode, since the kind is part of the key.
        RejectRepeats(Requests.Concat(Responses), d => $"{d.Kind} opcode {d.Opcode}", d => d.Location);
        records = Records.ToDictionary(d => d.Name);
        foreach (var declaration in all)
        {
            RejectRepeats(declaration.Fields, f => $"Field {f.Name}", f => f.Location);
            // NominalSize follows nested records without a guard of its own and relies on this
            // check to come to an end.
            CheckRecordsOf(declaration, []);
        }
    }

    public IEnumerable<Declaration> Records => Of(Kind.Record);

    public IEnumerable<Declaration> Requests => Of(Kind.Request);

    public IEnumerable<Declaration> Responses => Of(Kind.Response);

    /// <summary>
    /// A field of type uint[][] yields both that type and uint[], since each layer needs its own
    /// codec.
    /// </summary>
    public IEnumerable<ArrayType> Arrays =>
        all.SelectMany(d => d.Fields).SelectMany(f => f.Layers).OfType<ArrayType>().Distinct();

    /// <summary>The bytes to plan for a declaration's fields, or null if it holds a text or an array.</summary>
    public int? NominalSize(Declaration declaration) =>
        declaration.Fields.Aggregate(
            (int?)0,
            (sum, field) =>
                sum
                + field.Type switch
                {
                    Scalar scalar => scalar.Size,
                    RecordType record => NominalSize(records[record.Name]),
                    _ => null,
                }
        );

    IEnumerable<Declaration> Of(Kind kind) => all.Where(d => d.Kind == kind).OrderBy(d => d.Opcode);

    /// <summary>
    /// The enclosing names are the records on the path so far. Starting from A, where A holds B and
    /// B holds A[], the path grows to B, then to B and A, and meeting B again throws.
    /// </summary>
    void CheckRecordsOf(Declaration declaration, string[] enclosing)
    {
        foreach (var field in declaration.Fields)
        {
            if (field.Innermost is not RecordType { Name: var name })
                continue;
            if (!records.TryGetValue(name, out var record))
                throw new SchemaException($"Unknown type '{name}'", field.Location);
            // A reader of such a record could be driven arbitrarily deep by its input.
            if (enclosing.Contains(name))
                throw new SchemaException($"Record {name} contains itself", field.Location);
            CheckRecordsOf(record, [.. enclosing, name]);
        }
    }

    static void RejectRepeats<T>(IEnumerable<T> items, Func<T, string> describe, Func<T, Location> locate)
    {
        var seen = new HashSet<string>();
        foreach (var item in items.Where(item => !seen.Add(describe(item))))
            throw new SchemaException($"{describe(item)} is declared twice", locate(item));
    }
}
