/*
 * Drives the Get and Post of HttpRequest against the sandbox's web server through four outcomes in
 * one journey: a 404, an empty 200, a call without headers and a server that has stopped. The
 * local Ask sends a request, waits for its callback and returns the one answer heard. StopWeb has
 * to follow the first two requests, which need a live server.
 */
using Talevo.Sandbox.Web;
using Talevo.Services.Web;
using HttpRequestError = Talevo.Services.Web.HttpRequestError;

namespace Talevo.Tests.Services;

public sealed class HttpRequestTests
{
    [Fact]
    public Task Every_request_calls_back_once_and_a_refused_one_still_carries_the_answer() =>
        Journey.Bare(reader =>
        {
            reader.Sandbox.AnswerWeb("/probe/missing", WebReply.Json(new { Error = "gone" }, status: 404));
            reader.Sandbox.AnswerWeb("/probe/empty", WebReply.Ok);
            var site = reader.Sandbox.WebAddress;

            var missing = Ask(cb => HttpRequest.Get($"{site}/probe/missing", new Dictionary<string, string>(), cb));
            Assert.Equal(HttpRequestErrorCode.ProtocolError, missing.Error?.errorCode);
            Assert.Equal(404, missing.Result?.responseCode);
            Assert.Contains("gone", missing.Result?.responseData, StringComparison.Ordinal);

            var empty = Ask(cb => HttpRequest.Post($"{site}/probe/empty", [], new Dictionary<string, string>(), cb));
            Assert.Equal((null, 200, ""), (empty.Error, empty.Result?.responseCode, empty.Result?.responseData));

            // Without headers nothing is sent, and the caller hears of it before the call returns.
            (HttpRequestError? Error, HttpRequestResult? Result)? refused = null;
            HttpRequest.Get($"{site}/probe/refused", null!, (error, result) => refused = (error, result));
            Assert.Equal(HttpRequestErrorCode.ExceptionError, refused?.Error?.errorCode);
            Assert.Null(refused?.Result);

            reader.Sandbox.StopWeb();
            // This path gave a 200 above, so the failure comes from the stopped server alone. The
            // caller still gets a result beside the error, with code 0 and empty text.
            var down = Ask(cb => HttpRequest.Get($"{site}/probe/empty", new Dictionary<string, string>(), cb));
            Assert.Equal(
                (HttpRequestErrorCode.ConnectionError, 0, ""),
                (down.Error?.errorCode, down.Result?.responseCode, down.Result?.responseData)
            );
            Assert.DoesNotContain(
                reader.Sandbox.WebCalls,
                call => call.Path.EndsWith("refused", StringComparison.Ordinal)
            );

            (HttpRequestError? Error, HttpRequestResult? Result) Ask(Action<HttpRequestCallback> send)
            {
                List<(HttpRequestError?, HttpRequestResult?)> heard = [];
                send((error, result) => heard.Add((error, result)));
                // The extra half second gives a second callback time to arrive, which
                // Assert.Single would then reject; stopping at the first one would leave the
                // "once" unproved.
                reader.Until(() => heard.Count > 0).Pass(0.5);
                return Assert.Single(heard);
            }
        });
}
