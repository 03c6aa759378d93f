using System.IO.Compression;
using System.Text.Json.Nodes;

namespace Talevo.Protocol.Tests;

/// <summary>One message as an independent encoder framed it, with the values of its fields in wire order.</summary>
sealed record WireVector(bool IsRequest, string Name, JsonObject Fields, byte[] Frame)
{
    public static readonly WireVector[] All = Load();

    /// <summary>Opcode and body, as a transport hands them on.</summary>
    public byte[] Message => Frame[Protocol.Frame.LengthSize..];

    static WireVector[] Load()
    {
        using var file = typeof(WireVector).Assembly.GetManifestResourceStream("wire-vectors")!;
        return
        [
            .. JsonNode
                .Parse(new GZipStream(file, CompressionMode.Decompress))!
                .AsArray()
                .Select(vector => new WireVector(
                    (string)vector!["kind"]! == "request",
                    (string)vector["name"]!,
                    vector["fields"]!.AsObject(),
                    Convert.FromHexString((string)vector["frame_hex"]!)
                )),
        ];
    }
}
