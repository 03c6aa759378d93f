namespace Talevo.Services.Web;

/// <summary>The status (0 when no answer came) and body of an <see cref="HttpRequest"/>.</summary>
public sealed record HttpRequestResult(long responseCode, string responseData);
