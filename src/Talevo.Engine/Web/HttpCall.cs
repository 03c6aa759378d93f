using System.Net;
using System.Text;

namespace Talevo.Engine.Web;

/// <summary>One HTTP request, to be sent with <see cref="Http"/>.</summary>
public sealed record HttpCall(HttpMethod Method, string Url)
{
    public byte[]? Body { get; init; }

    public string? ContentType { get; init; }

    /// <summary>Extra headers; a "Content-Type" here replaces the body's own.</summary>
    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>How long the whole exchange may take.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The longest body that is read; a longer one ends the call as unreadable.</summary>
    public long MaxBodySize { get; init; } = DefaultMaxBodySize;

    /// <summary>The engine's ceiling for a body, for calls whose kind sets none of its own: a reply or a page.</summary>
    public const long DefaultMaxBodySize = 16 << 20;

    /// <summary>How many redirects are followed before the call fails.</summary>
    public int RedirectLimit { get; init; } = 10;

    public static HttpCall Get(string url) => new(HttpMethod.Get, url);

    public static HttpCall PostJson(string url, string json) => Post(url, json, "application/json");

    public static HttpCall PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        Post(url, EncodeForm(fields), "application/x-www-form-urlencoded");

    /// <summary>The fields as a form body or query text: upper-case hex, "+" for a space, - _ . ! * ( ) left alone.</summary>
    public static string EncodeForm(IEnumerable<KeyValuePair<string, string>> fields) =>
        string.Join('&', fields.Select(f => $"{WebUtility.UrlEncode(f.Key)}={WebUtility.UrlEncode(f.Value)}"));

    // The query and the body may carry credentials.
    public override string ToString() => $"{Method} {Url.Split('?')[0]}";

    static HttpCall Post(string url, string body, string contentType) =>
        new(HttpMethod.Post, url) { Body = Encoding.UTF8.GetBytes(body), ContentType = contentType };
}
