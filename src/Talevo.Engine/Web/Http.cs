using System.Net;

namespace Talevo.Engine.Web;

/// <summary>Sends HTTP requests; every one ends in a reply, never in an exception or a hang.</summary>
public static class Http
{
    [DeviceWide("the process's web client, which keeps no cookies and no reader's headers")]
    static readonly HttpClient Client = new(
        new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.All,
            MaxConnectionsPerServer = 8,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            Proxy = new SystemProxy(),
            UseCookies = false,
        }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Sends the call and hands its reply over on the main thread, in a later frame.</summary>
    public static void Send(HttpCall call, Action<HttpReply>? done = null) =>
        Background.Await(Task.Run(() => SendAsync(call)), reply => done?.Invoke(reply));

    /// <summary>Sends the call from work that is already off the main thread.</summary>
    public static async Task<HttpReply> SendAsync(HttpCall call)
    {
        using var timeout = new CancellationTokenSource(call.Timeout);
        try
        {
            return await Exchange(call, timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return new(HttpOutcome.ConnectionError, 0, [], "Request timeout");
        }
        catch (InvalidDataException e)
        {
            return new(HttpOutcome.DataProcessingError, 0, [], e.Message);
        }
        catch (Exception e)
        {
            return new(HttpOutcome.ConnectionError, 0, [], e.Message);
        }
    }

    static async Task<HttpReply> Exchange(HttpCall call, CancellationToken cancel)
    {
        while (true)
        {
            // Each answer is let go before the next request, so that a chain of redirects holds no connections.
            using var request = Build(call);
            using var response = await Client
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel)
                .ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status is 301 or 302 or 303 or 307 or 308 && response.Headers.Location is { } location)
            {
                if (call.RedirectLimit <= 0)
                    return new(HttpOutcome.ConnectionError, status, [], "Redirect limit exceeded");
                call = Redirected(call, status, location);
                continue;
            }

            var body = await ReadBody(response.Content, call.MaxBodySize, cancel).ConfigureAwait(false);
            return status < 400
                ? new(HttpOutcome.Success, status, body)
                : new(HttpOutcome.ProtocolError, status, body, $"HTTP {status} {response.ReasonPhrase}");
        }
    }

    /// <summary>Reads the body, but stops at the limit: a server cannot make the app hold more.</summary>
    /// <exception cref="InvalidDataException">The body is longer than the limit.</exception>
    static async Task<byte[]> ReadBody(HttpContent content, long limit, CancellationToken cancel)
    {
        // Memory is taken as the bytes arrive, so that a length which is announced and never sent costs nothing.
        if (content.Headers.ContentLength > limit)
            throw ArrivingBody.TooLong(limit);
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var body = new ArrivingBody(limit, content.Headers.ContentLength);
        for (int read; (read = await stream.ReadAsync(body.Room(), cancel).ConfigureAwait(false)) > 0; )
            body.Took(read);
        return body.Join();
    }

    static HttpCall Redirected(HttpCall call, int status, Uri location)
    {
        var from = new Uri(call.Url);
        var to = new Uri(from, location);
        if (from.Scheme == Uri.UriSchemeHttps && to.Scheme != Uri.UriSchemeHttps)
            throw new HttpRequestException("Redirect to an insecure address");
        var next = call with
        {
            Url = to.AbsoluteUri,
            RedirectLimit = call.RedirectLimit - 1,
            // Headers may carry credentials that are meant for the first host only.
            Headers = to.Authority == from.Authority ? call.Headers : [],
        };
        return status is 307 or 308 ? next : next with { Method = HttpMethod.Get, Body = null };
    }

    static HttpRequestMessage Build(HttpCall call)
    {
        var request = new HttpRequestMessage(call.Method, call.Url);
        if (call.Body is not null)
        {
            request.Content = new ByteArrayContent(call.Body);
            if (call.ContentType is not null)
                request.Content.Headers.Add("Content-Type", call.ContentType);
        }
        foreach (var (name, value) in call.Headers)
        {
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
            {
                request.Content?.Headers.Remove(name);
                request.Content?.Headers.Add(name, value);
            }
            else
                request.Headers.Add(name, value);
        }
        return request;
    }
}
