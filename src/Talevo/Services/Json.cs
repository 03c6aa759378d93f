using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Talevo.Services;

/// <summary>JSON as the web services speak it: public members under their own names, in declaration order.</summary>
public static class Json
{
    [DeviceWide("the format of the servers' documents, set once as it is made")]
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        // None of this text is embedded in a page, so Thai and punctuation can stay readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The JSON value is null.");

    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value)
        where T : class
    {
        try
        {
            value = Read<T>(text);
            return true;
        }
        catch (JsonException)
        {
            value = null;
            return false;
        }
    }
}
