/*
 * Generates the server side of the protocol as three C# sources in one namespace, all derived from
 * the same schema. Requests become records and a parser that picks one by opcode, while responses
 * become builder methods whose starting capacity is worked out from the schema. The parser calls
 * the records' constructors, so both must take the fields in the same order.
 */
using static Talevo.Protocol.Generator.Source;

namespace Talevo.Protocol.Generator;

/// <summary>Writes the codec's mirror image, which a server needs: request records, their parser, response builders.</summary>
static class ServerEmitter
{
    const string Namespace = "Talevo.Protocol.Server";
    const int OpenEndedCapacity = 1024;

    public static IEnumerable<Source> Emit(Schema schema) =>
        [
            new("Requests", Namespace, Each(schema.Requests, RequestRecord)),
            new("RequestParser", Namespace, Parser(schema)),
            new("Responses", Namespace, Builders(schema)),
        ];

    // A record prints its fields, so one that carries a secret prints only its name.
    static string RequestRecord(Declaration request) =>
        $$"""
            {{Summary(request)}}
            public sealed record {{request.Name}}({{request.Parameters}}) : IRequest
            {
                {{(
                request.Fields.Any(f => f.IsSecret)
                    ? $"public override string ToString() => nameof({request.Name});"
                    : ""
            )}}
            }
            """;

    /// <summary>
    /// Each request becomes one switch arm; "request 7 Ping(id: u32)" gives "7 =&gt; new
    /// Ping(reader.ReadUint32()),". C# evaluates constructor arguments from left to right, so their
    /// order decides which bytes each field gets.
    /// </summary>
    static string Parser(Schema schema) =>
        $$"""
            /// <summary>Reads requests.</summary>
            public static class RequestParser
            {
                /// <summary>Reads opcode and fields; an unknown opcode gives null.</summary>
                public static IRequest? Parse(PacketReader reader) =>
                    reader.ReadUint16() switch
                    {
                        {{Each(schema.Requests, r => $"{r.Opcode} => new {r.Name}({r.Join(f => f.Type.Read)}),")}}
                        _ => null,
                    };
            }
            """;

    static string Builders(Schema schema) =>
        $$"""
            /// <summary>Builds responses.</summary>
            public static class Responses
            {
                {{Each(schema.Responses, r => Builder(r.Name, r, Capacity(schema, r)))}}
            }
            """;

    /// <summary>
    /// The + binds tighter than ??, so a null nominal size makes the whole sum null and selects
    /// 1024. A nominal size of 5 gives 7, with two bytes for the opcode.
    /// </summary>
    static int Capacity(Schema schema, Declaration response) =>
        sizeof(ushort) + schema.NominalSize(response) ?? OpenEndedCapacity;
}
