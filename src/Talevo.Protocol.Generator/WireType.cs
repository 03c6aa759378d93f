namespace Talevo.Protocol.Generator;

/// <summary>How a field travels and what holds it in memory.</summary>
/// <param name="Codec">The name that follows Read and Write in the type's operations.</param>
abstract record WireType(string Codec, string CSharp)
{
    public virtual string Read => $"ApiTranslator.Read{Codec}(reader)";

    public virtual string Write(string value) => $"ApiTranslator.Write{Codec}(writer, {value});";
}

/// <summary>A number or a text; a text has no size to plan for.</summary>
sealed record Scalar(string Codec, string CSharp, int? Size) : WireType(Codec, CSharp)
{
    public static readonly IReadOnlyDictionary<string, Scalar> ByName = new Dictionary<string, Scalar>
    {
        ["u8"] = new("Uint8", "uint", 1),
        ["i8"] = new("Int8", "int", 1),
        ["u16"] = new("Uint16", "uint", 2),
        ["u32"] = new("Uint32", "uint", 4),
        ["vary"] = new("VaryUlong", "ulong", 8),
        ["string"] = new("String", "string", null),
        ["text"] = new("LongString", "string", null),
    };

    public override string Read => $"reader.Read{Codec}()";

    public override string Write(string value) => $"writer.Write{Codec}({value});";
}

/// <summary>A payload record, written inline.</summary>
sealed record RecordType(string Name) : WireType(Name, Name);

/// <summary>A count followed by that many elements.</summary>
sealed record ArrayType(WireType Element) : WireType("ArrayOf" + Element.Codec, Element.CSharp + "[]");
