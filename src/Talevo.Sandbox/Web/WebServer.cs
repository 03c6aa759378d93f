/*
 * Runs Kestrel on the loopback address and answers each request from the backend's routes, unless
 * a test has put a hold or an override on its path. Start builds the server, Kestrel passes each
 * request through the WebSocket middleware to Serve, and Stop or Dispose takes it down. Serve
 * reads the whole call, records it, finds its route, and then tries holds, overrides, the socket
 * talk and the plain answer in that order. Holds, overrides and the gate are shared between
 * request threads and the controlling code, hence the concurrent collections and the atomic swap.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Talevo.Sandbox.Web;

/// <summary>The HTTP and WebSocket side: Kestrel alone, since a full web host would slow the app's start and take its signals.</summary>
sealed class WebServer(Backend backend, int port) : IHttpApplication<HttpContext>, IDisposable
{
    /// <summary>
    /// 1 MiB. Kestrel makes the read of a larger body fail, so such a call is neither recorded nor
    /// routed.
    /// </summary>
    const int MaxBodyBytes = 1 << 20;
    /// <summary>
    /// 16 KiB. This limits what the history keeps; the handler still gets the whole body.
    /// </summary>
    const int KeptBodyBytes = 16 << 10;

    static readonly Dictionary<string, string> NoHeaders = [];

    readonly ServerPort port = new(port);

    // A null reply stands for silence; a served call reaches its handler first, so it takes effect.
    readonly ConcurrentDictionary<string, (WebReply? Reply, bool Served)> overrides = new();

    // Calls whose answers wait for the gate to open, as on a slow line.
    readonly ConcurrentDictionary<string, bool> holds = new();
    /// <summary>
    /// Completed once by ClearOverrides, which puts a new one in its place for later holds.
    /// Continuations run asynchronously, so releasing the calls doesn't run their writes on the
    /// clearing thread.
    /// </summary>
    TaskCompletionSource gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    WebSocketMiddleware? pipeline;
    KestrelServer? kestrel;

    public int Port => port.Number;

    public History<WebCall> History { get; } = new(backend.Server.Options.HistoryBytes);

    public void Start()
    {
        // A second Start while running does nothing; after Stop the field is null again and a new
        // server is built.
        if (kestrel is not null)
            return;

        var quiet = NullLoggerFactory.Instance;
        var options = new KestrelServerOptions { Limits = { MaxRequestBodySize = MaxBodyBytes } };
        var socket = port.Listen();
        options.Listen(IPAddress.Loopback, port.Number);
        // Kestrel is handed the socket that the port already opened instead of binding one of its
        // own.
        var sockets = new SocketTransportFactory(
            Options.Create(new SocketTransportOptions { CreateBoundListenSocket = _ => socket }),
            quiet
        );

        // Must be set before the server starts, since a request uses it without a null check.
        pipeline = new(Serve, Options.Create(new WebSocketOptions()), quiet);
        kestrel = new(Options.Create(options), sockets, quiet);
        // Blocking here is kept from deadlocking by starting on the thread pool, where no
        // continuation needs the caller's synchronization context.
        Task.Run(() => kestrel.StartAsync(this, CancellationToken.None)).GetAwaiter().GetResult();
    }

    /// <summary>Closes every connection; once it returns, new ones are refused.</summary>
    public void Stop()
    {
        // The exchange lets one caller alone shut the server down; a repeated Stop, or Dispose
        // after Stop, finds null and returns.
        if (Interlocked.Exchange(ref kestrel, null) is not { } running)
            return;
        port.Stop();
        Task.Run(running.Dispose).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Setting the same prefix again replaces its entry. Prefixes are compared by ordinal,
    /// case-sensitive text, so "/api/user" also covers "/api/users".
    /// </summary>
    public void Override(string pathPrefix, WebReply? reply, bool served = false) =>
        overrides[pathPrefix] = (reply, served);

    public void Hold(string pathPrefix) => holds[pathPrefix] = true;

    /// <summary>Drops every override and hold, and sends the answers held so far.</summary>
    public void ClearOverrides()
    {
        // The holds go before the gate is swapped. In the other order a call could take the new
        // gate, still see an old hold, and wait until the next clearing. Calls already silenced by
        // a null reply don't wait on the gate, so they stay silent until their request is aborted.
        overrides.Clear();
        holds.Clear();
        Interlocked.Exchange(ref gate, new(TaskCreationOptions.RunContinuationsAsynchronously)).SetResult();
    }

    public void Dispose()
    {
        Stop();
        port.Dispose();
    }

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features);

    Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context) => pipeline!.Invoke(context);

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? fault)
    {
        // A client that hangs up is ordinary here, so these exceptions are not logged as faults of
        // the backend.
        var clientLeft = fault is OperationCanceledException or IOException or WebSocketException;
        if (fault is not null && !clientLeft)
            backend.LogFault($"{context.Request.Method} {context.Request.Path}", fault);
    }

    async Task Serve(HttpContext context)
    {
        // Calls that arrive before the backend has opened wait here, before their body is read.
        await backend.Opened;
        var call = await Read(context.Request);
        // Recorded before any hold or override is looked at, so delayed, silenced and replaced
        // calls show in the history too.
        Remember(call);

        // The first route whose Match gives values wins, and later ones are not tried. With no
        // match both parts are null, which Answer turns into a 404.
        var (route, values) = backend.Routes.Select(r => (r, r.Match(call))).FirstOrDefault(m => m.Item2 is not null);
        // The gate is taken before the holds are read, so a call held while they are cleared is let through.
        var opens = Volatile.Read(ref gate).Task;
        if (holds.Keys.Any(prefix => call.Path.StartsWith(prefix, StringComparison.Ordinal)) && route?.Talk is null)
        {
            // The handler runs at once and only its reply is delayed: a held purchase, say, has
            // taken effect before the client hears of it. A hold also wins over an override on the
            // same path.
            var answer = Answer(route, values is null ? call : call with { RouteValues = values });
            await opens.WaitAsync(context.RequestAborted);
            await Write(context.Response, answer);
            return;
        }
        // The body ends in a return, so one matching override at most is used; the dictionary
        // promises no order among overlapping prefixes.
        foreach (
            var (_, (reply, served)) in overrides.Where(o => call.Path.StartsWith(o.Key, StringComparison.Ordinal))
        )
        {
            // The handler runs for its effect and its reply is dropped in favour of the
            // override's.
            if (served && route?.Talk is null)
                Answer(route, values is null ? call : call with { RouteValues = values });
            // Silence ends when the request is aborted; the resulting cancellation counts as the
            // client leaving in DisposeContext.
            await (
                reply is null ? Task.Delay(Timeout.Infinite, context.RequestAborted) : Write(context.Response, reply)
            );
            return;
        }

        // A plain HTTP request to a talk route falls through to Answer, which gives 404 if the
        // route has no answer handler.
        if (route?.Talk is { } talk && context.WebSockets.IsWebSocketRequest)
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            await talk(socket, context.RequestAborted);
            return;
        }
        await Write(context.Response, Answer(route, values is null ? call : call with { RouteValues = values }));
    }

    // Tests read a call's path, query and body; the headers may hold a signature or a token.
    void Remember(WebCall call)
    {
        var kept = call with
        {
            Body = call.Body.Length > KeptBodyBytes ? call.Body[..KeptBodyBytes] : call.Body,
            Headers = NoHeaders,
        };
        // The entry's size is the kept body, two bytes for each UTF-16 character of path and
        // query, and a flat 128. A 20-byte body sent to "/api/users" without a query counts 20 + 2
        // * 10 + 128 = 168.
        History.Add(kept, kept.Body.Length + 2 * (kept.Path.Length + kept.QueryString.Length) + 128);
    }

    static WebReply Answer(Route? route, WebCall call)
    {
        // Malformed JSON that a handler fails to parse becomes a 400. Other exceptions pass
        // through Serve to DisposeContext, which logs them.
        try
        {
            return route?.Answer?.Invoke(call) ?? WebReply.NotFound;
        }
        catch (JsonException)
        {
            return WebReply.Empty(StatusCodes.Status400BadRequest);
        }
    }

    static async Task<WebCall> Read(HttpRequest request)
    {
        // The body is copied out whole because the request stream can be read once, while the call
        // goes to both the history and the handler.
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        return new(request.Method, request.Path.Value ?? "/", request.QueryString.Value ?? "", body.ToArray())
        {
            Headers = request.Headers.ToDictionary(
                h => h.Key,
                h => h.Value.ToString(),
                StringComparer.OrdinalIgnoreCase
            ),
        };
    }

    static async Task Write(HttpResponse response, WebReply reply)
    {
        response.StatusCode = reply.Status;
        response.ContentType = reply.ContentType;
        // Set before the first write, as headers can't change once the body has begun.
        response.ContentLength = reply.Body.Length;
        await response.Body.WriteAsync(reply.Body);
    }
}
