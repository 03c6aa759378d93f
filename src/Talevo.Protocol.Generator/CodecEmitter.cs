/*
 * Generates the code that turns messages into bytes and back. On receipt, dispatch_map_ leads from
 * an opcode to a Recv method, which reads the fields and raises the matching event on a
 * DelegateReceiver; for sending, each request gets a Create method. Records and arrays get a Read
 * and a Write method each. Recv methods and record codecs walk the fields in schema order, so
 * reordering fields in the schema changes the wire format.
 */
using static Talevo.Protocol.Generator.Source;

namespace Talevo.Protocol.Generator;

/// <summary>Writes the payload records, ApiTranslator and DelegateReceiver.</summary>
static class CodecEmitter
{
    const string Namespace = "Talevo.Protocol";
    /// <summary>
    /// Capacity planned for a request that holds a text or an array, for which NominalSize gives
    /// null.
    /// </summary>
    const int OpenEndedCapacity = 64;

    public static IEnumerable<Source> Emit(Schema schema) =>
        [
            new("Records", Namespace, Each(schema.Records, RecordClass)),
            new("ApiTranslator", Namespace, Translator(schema)),
            new("DelegateReceiver", Namespace, Receiver(schema)),
        ];

    static string RecordClass(Declaration record) =>
        $$"""
            {{Summary(record)}}
            public sealed class {{record.Name}}
            {
                {{Each(record.Fields, f => $"public {f.Type.CSharp} {f.Identifier} = default!;")}}
            }
            """;

    static string Receiver(Schema schema) =>
        $$"""
            /// <summary>The table of response events; holders add and remove their handlers directly.</summary>
            public sealed class DelegateReceiver
            {
                {{Each(schema.Responses, Event)}}
            }
            """;

    /// <summary>
    /// Each response has a delegate type of its own, so the schema's field names become the
    /// parameter names that handlers see.
    /// </summary>
    static string Event(Declaration response) =>
        $"""
            public delegate void Delegate{response.Name}({response.Parameters});
            {Summary(response)}
            public Delegate{response.Name}? On{response.Name};
            """;

    /// <summary>
    /// The map relies on Schema having rejected repeated response opcodes: a repeated index in this
    /// initializer would silently replace the earlier entry.
    /// </summary>
    static string Translator(Schema schema) =>
        $$"""
            partial class ApiTranslator
            {
                static readonly IReadOnlyDictionary<uint, Action<DelegateReceiver, PacketReader>> dispatch_map_ =
                    System.Collections.Frozen.FrozenDictionary.ToFrozenDictionary(
                        new Dictionary<uint, Action<DelegateReceiver, PacketReader>>()
                        {
                            {{Each(schema.Responses, r => $"[{r.Opcode}] = Recv{r.Name},")}}
                        }
                    );
                {{Each(
                schema.Requests,
                r => Builder("Create" + r.Name, r, schema.NominalSize(r) ?? OpenEndedCapacity)
            )}}
                {{Each(schema.Responses, Parser)}}
                {{Each(schema.Records, RecordCodec)}}
                {{Each(schema.Arrays, ArrayCodec)}}
            }
            """;

    // The fields go into locals first, because they must be read even when the event has no handler.
    static string Parser(Declaration response) =>
        $$"""
            public static void Recv{{response.Name}}(DelegateReceiver receiver, PacketReader reader)
            {
                {{Each(response.Fields, f => $"var {f.Identifier} = {f.Type.Read};")}}
                receiver.On{{response.Name}}?.Invoke({{response.Arguments}});
            }
            """;

    /// <summary>
    /// An object initializer runs its assignments in the order written, so the fields are read in
    /// the order that Write puts them out. A null record throws before any of its fields is
    /// written.
    /// </summary>
    static string RecordCodec(Declaration record) =>
        $$"""
            public static {{record.Name}} Read{{record.Name}}(PacketReader reader) =>
                new() { {{record.Join(f => $"{f.Identifier} = {f.Type.Read}")}} };

            public static void Write{{record.Name}}(PacketWriter writer, {{record.Name}} v)
            {
                ArgumentNullException.ThrowIfNull(v, "{{record.Name}}");
                {{Each(record.Fields, f => f.Type.Write("v." + f.Identifier))}}
            }
            """;

    /// <summary>
    /// The count goes into the first pair of brackets, because C# sizes the outer array there:
    /// uint[][] becomes new uint[reader.ReadCount()][]. The inner arrays have a codec of their own,
    /// as Schema.Arrays lists each layer.
    /// </summary>
    static string ArrayCodec(ArrayType array) =>
        $$"""
            public static {{array.CSharp}} Read{{array.Codec}}(PacketReader reader)
            {
                var v = new {{array.CSharp.Insert(array.CSharp.IndexOf(']'), "reader.ReadCount()")}};
                for (var i = 0; i < v.Length; i++)
                    v[i] = {{array.Element.Read}};
                return v;
            }

            public static void Write{{array.Codec}}(PacketWriter writer, {{array.CSharp}} v)
            {
                ArgumentNullException.ThrowIfNull(v, "{{array.CSharp}}");
                writer.WriteLength(v.Length);
                foreach (var element in v)
                    {{array.Element.Write("element")}}
            }
            """;
}
