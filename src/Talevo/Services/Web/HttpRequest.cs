using Talevo.Engine.Web;

namespace Talevo.Services.Web;

/// <summary>Receives the end of a request: no error on success, and a result whenever the request was sent.</summary>
public delegate void HttpRequestCallback(HttpRequestError? error, HttpRequestResult? result);

/// <summary>One-shot HTTP requests that call back exactly once, on the main thread, and never retry.</summary>
public static class HttpRequest
{
    public static void Get(
        string url,
        IReadOnlyDictionary<string, string> reqHeader,
        HttpRequestCallback eventCallback
    ) => Request(HttpCall.Get(url), reqHeader, eventCallback);

    public static void Post(
        string url,
        IEnumerable<KeyValuePair<string, string>> formData,
        IReadOnlyDictionary<string, string> reqHeader,
        HttpRequestCallback eventCallback
    ) => Request(HttpCall.PostForm(url, formData), reqHeader, eventCallback);

    /// <summary>A request that cannot be started calls back before this returns.</summary>
    public static void Request(
        HttpCall request,
        IReadOnlyDictionary<string, string> reqHeader,
        HttpRequestCallback eventCallback
    )
    {
        var headers = new Dictionary<string, string>(request.Headers);
        try
        {
            ArgumentNullException.ThrowIfNull(reqHeader);
            foreach (var (name, value) in reqHeader)
                headers[name] = value;
        }
        catch (ArgumentException error)
        {
            eventCallback(new(HttpRequestErrorCode.ExceptionError, error.Message), null);
            return;
        }
        Http.Send(
            request with
            {
                Headers = headers,
            },
            reply => eventCallback(ErrorOf(reply), new(reply.Status, reply.Text))
        );
    }

    static HttpRequestError? ErrorOf(HttpReply reply) =>
        reply.Outcome switch
        {
            HttpOutcome.Success => null,
            HttpOutcome.ConnectionError => new(HttpRequestErrorCode.ConnectionError, reply.Error),
            HttpOutcome.ProtocolError => new(HttpRequestErrorCode.ProtocolError, reply.Error),
            HttpOutcome.DataProcessingError => new(HttpRequestErrorCode.DataProcessingError, reply.Error),
            _ => new(HttpRequestErrorCode.UnexpectedError, reply.Error),
        };
}
