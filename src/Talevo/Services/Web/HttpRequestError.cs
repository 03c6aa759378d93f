namespace Talevo.Services.Web;

/// <summary>The kinds of failure of an <see cref="HttpRequest"/>; the numbers appear in messages to the reader.</summary>
public enum HttpRequestErrorCode
{
    InProgressStateError = 0,
    ConnectionError = 2,
    ProtocolError = 3,
    DataProcessingError = 4,
    ExceptionError = 5,
    UnexpectedError = 6,
}

/// <summary>Why an <see cref="HttpRequest"/> failed.</summary>
public sealed record HttpRequestError(HttpRequestErrorCode errorCode, string errorString);
