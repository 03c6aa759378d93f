using System.Net.WebSockets;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.Routing.Template;

namespace Talevo.Sandbox.Web;

/// <summary>A method and a path pattern, with either the answer to its calls or the talk on its WebSockets.</summary>
sealed class Route(string method, string pattern)
{
    readonly Lazy<TemplateMatcher> matcher = new(() => new(TemplateParser.Parse(pattern), []));

    public Func<WebCall, WebReply>? Answer { get; init; }

    public Func<WebSocket, CancellationToken, Task>? Talk { get; init; }

    /// <summary>The values of the pattern's holes, or null if the call is not for this route.</summary>
    public RouteValueDictionary? Match(WebCall call)
    {
        var values = new RouteValueDictionary();
        return call.Method == method && matcher.Value.TryMatch(new(call.Path), values) ? values : null;
    }
}
