/*
 * Emits the parts of the app's code that depend on the schema: one Send method per request and one
 * log handler per response. The texts fill in the partial classes NetworkHelper and PacketDebug,
 * which build on the ApiTranslator and DelegateReceiver that CodecEmitter generates.
 */
using static Talevo.Protocol.Generator.Source;

namespace Talevo.Protocol.Generator;

/// <summary>Writes the per-message halves of the app's request facade and packet log.</summary>
static class AppEmitter
{
    const string Namespace = "Talevo.Net";

    public static IEnumerable<Source> Emit(Schema schema) =>
        [
            new("NetworkHelper", Namespace, $"partial class NetworkHelper\n{{\n{Each(schema.Requests, Sender)}\n}}"),
            new("PacketDebug", Namespace, PacketLog(schema)),
        ];

    // The app holds no number wider than 32 bits, so the facade takes those and widens them.
    static string Sender(Declaration request) =>
        $"""
            {Summary(request)}
            public static void Send{request.Name}({request.Join(f =>
                $"{(f.Type.CSharp == "ulong" ? "uint" : f.Type.CSharp)} {f.Identifier}"
            )}) =>
                Online?.Send(ApiTranslator.Create{request.Name}({request.Arguments}));
            """;

    static string PacketLog(Schema schema) =>
        $$"""
            partial class PacketDebug
            {
                public static partial void Hook(DelegateReceiver receiver)
                {
                    {{Each(schema.Responses, LogHandler)}}
                }
            }
            """;

    static string LogHandler(Declaration response) =>
        $"""receiver.On{response.Name} += static ({response.Arguments}) => Write("Recv{response.Name}", [{response.Join(Render)}]);""";

    /// <summary>
    /// The order of the cases matters: a secret field is masked whatever its type, and an array of
    /// records is caught before other arrays, so that it shows its type name instead of its
    /// elements.
    /// </summary>
    static string Render(Field field) =>
        field switch
        {
            { IsSecret: true } => "Mask",
            { Innermost: RecordType } => $"\"{field.Type.CSharp}\"",
            { Type: ArrayType } => $"List({field.Identifier})",
            _ => field.Identifier,
        };
}
