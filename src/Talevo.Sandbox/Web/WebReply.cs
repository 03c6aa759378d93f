/*
 * Describes an HTTP answer as one immutable value, with factories that funnel text and HTML into
 * byte bodies and serialize objects to JSON. WebServer.Write later copies status, type and body to
 * the response.
 */
using System.Text;
using System.Text.Json;

namespace Talevo.Sandbox.Web;

/// <summary>The whole answer to an HTTP request.</summary>
public sealed record WebReply(int Status, string? ContentType, ReadOnlyMemory<byte> Body)
{
    /// <summary>
    /// Shared instances work because a reply has no state that changes; the default body has length
    /// zero.
    /// </summary>
    public static readonly WebReply Ok = Empty(200);
    public static readonly WebReply NotFound = Empty(404);

    /// <summary>
    /// Built at first use and then shared, so the serializer's cached type metadata is reused. When
    /// reading with these options, a null for a non-nullable member or a missing required
    /// constructor parameter throws JsonException.
    /// </summary>
    internal static JsonSerializerOptions JsonFormat =>
        field ??= new()
        {
            PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
        };

    public static WebReply Empty(int status) => new(status, null, default);

    public static WebReply Bytes(ReadOnlyMemory<byte> body, string contentType = "application/octet-stream") =>
        new(200, contentType, body);

    public static WebReply Text(string text, string contentType = "text/plain") =>
        Bytes(Encoding.UTF8.GetBytes(text), contentType + "; charset=utf-8");

    public static WebReply Html(string page) => Text(page, "text/html");

    /// <summary>Writes a value with its keys in snake case.</summary>
    public static WebReply Json(object value, int status = 200) =>
        new(status, "application/json", JsonSerializer.SerializeToUtf8Bytes(value, JsonFormat));
}
