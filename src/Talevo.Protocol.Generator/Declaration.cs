using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Talevo.Protocol.Generator;

/// <summary>The three things that a schema declares.</summary>
enum Kind
{
    Record,
    Request,
    Response,
}

/// <summary>One record or message of the schema.</summary>
sealed record Declaration(
    Kind Kind,
    ushort Opcode,
    string Name,
    IReadOnlyList<Field> Fields,
    string Comment,
    Location Location
)
{
    public string Parameters => Join(f => $"{f.Type.CSharp} {f.Identifier}");

    public string Arguments => Join(f => f.Identifier);

    public string Join(Func<Field, string> part) => string.Join(", ", Fields.Select(part));
}

/// <summary>One field; a secret one is never printed.</summary>
sealed record Field(string Name, WireType Type, bool IsSecret, Location Location)
{
    public string Identifier => SyntaxFacts.GetKeywordKind(Name) == SyntaxKind.None ? Name : "@" + Name;

    /// <summary>The type that is left when all array brackets are taken off.</summary>
    public WireType Innermost => Layers.Last();

    /// <summary>The field's type, then its element type, and so on inwards.</summary>
    public IEnumerable<WireType> Layers
    {
        get
        {
            for (var type = Type; type is not null; type = (type as ArrayType)?.Element)
                yield return type;
        }
    }
}
