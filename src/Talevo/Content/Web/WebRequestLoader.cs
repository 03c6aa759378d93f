/*
 * Posts JSON to the recommendation service, and downloads story pictures, texts and sounds over
 * HTTP. The two recommendation calls go through SendPostWebRequest, which takes a whole URL, while
 * the file loaders put the base URL in front of their path and share Fetch. Load wraps Fetch for a
 * single attempt with a callback, and GetAudioClip runs Fetch once per file type until one
 * decodes. A failed download reaches the caller as null, and a failed post as the onTimeOut
 * action.
 */
using System.Collections.Immutable;
using Talevo.Engine.Web;
using Talevo.Services.Configuration;

namespace Talevo.Content.Web;

/// <summary>The client of the recommendation service, and a reader of loose story files under a base URL.</summary>
public sealed class WebRequestLoader(string baseUrl = "") : IDataLoader
{
    static readonly TimeSpan PostTimeout = TimeSpan.FromSeconds(10);
    /// <summary>
    /// The order is the order of the attempts in GetAudioClip, so a sound that exists in two types
    /// is taken from the earlier one.
    /// </summary>
    static readonly ImmutableArray<string> SoundTypes = [".ogg", ".mp3", ".wav"];

    /// <param name="onTimeOut">Runs in place of the callback on every kind of failure.</param>
    public void RequestRecommendStory(
        int user_id,
        int story_id,
        int n,
        int server_chanel,
        Action<int[]?> callback,
        Action? onTimeOut
    ) =>
        SendPostWebRequest(
            Const.GetRecommendAPIUrl(server_chanel),
            Json.Write(new RequestRecommendData(user_id, story_id, n)),
            reply =>
            {
                // A reply that arrives but cannot be read as the expected JSON counts as a failure
                // too. A readable one may still carry null ids, which the callback receives as
                // they are.
                if (Json.TryRead<RecommendResultData>(reply, out var result))
                    callback(result.ids);
                else
                    onTimeOut?.Invoke();
            },
            onTimeOut
        );

    /// <summary>
    /// Success is not reported back, since no callback is passed on; onTimeOut runs only on
    /// failure.
    /// </summary>
    public void SendRecommendClicked(
        int user_id,
        int story_id,
        int server_chanel,
        int selected_id,
        Action? onTimeOut
    ) =>
        SendPostWebRequest(
            Const.GetRecommendClickAPIUrl(server_chanel),
            Json.Write(new RecommendClickedData(user_id, story_id, selected_id)),
            null,
            onTimeOut
        );

    public void SendPostWebRequest(string url, string data, Action<string>? callback, Action? onTimeOut) =>
        Http.Send(
            HttpCall.PostJson(url, data) with
            {
                Timeout = PostTimeout,
            },
            reply =>
            {
                if (reply.IsSuccess)
                    callback?.Invoke(reply.Text);
                else
                    onTimeOut?.Invoke();
            }
        );

    public void SendGetWebRequest(string url, Action<string?>? callback) =>
        Http.Send(
            HttpCall.Get(url),
            reply =>
            {
                Log.Info(reply.IsSuccess ? "get request success" : "Protocol error: " + reply.Error);
                // Unlike the post, a failed get still runs the callback, with null in place of the
                // text.
                callback?.Invoke(reply.IsSuccess ? reply.Text : null);
            }
        );

    public void LoadSprite(string fileName, string path, Action<Sprite?> callback) =>
        Load(path, ".png", Limits.WebPicture, reply => Sprite.Decode(fileName, reply.Body), callback);

    /// <summary>
    /// The path must carry its own extension here, because none is added.
    /// </summary>
    public void LoadTextAsset(string path, Action<string?> callback) =>
        Load(path, "", Limits.Table, reply => reply.Text, callback);

    /// <summary>
    /// Nothing is requested until the caller steps the routine. For the path "bgm/rain" it asks for
    /// "bgm/rain.ogg", then ".mp3", then ".wav", and a clip that decodes is named "rain".
    /// </summary>
    public IEnumerator<Wait> GetAudioClip(string path, Action<SoundClip?> callback, Action? onFallback)
    {
        foreach (var extension in SoundTypes)
        {
            (SoundClip? Clip, string Error)? result = null;
            Fetch(
                path + extension,
                Limits.Sound,
                reply => SoundClip.Decode(Path.GetFileName(path), reply.Body),
                fetched => result = fetched
            );
            // A null result means that the attempt is still under way. A finished attempt without
            // a clip is a non-null pair whose Clip is null, which ends the wait and moves on to
            // the next type.
            yield return Wait.Until(() => result is not null);
            if (result?.Clip is { } clip)
            {
                callback(clip);
                yield break;
            }
        }
        // Reached only when no type gave a clip, so the callback runs once on either way out.
        callback(null);
        Log.Warning($"Load file from {baseUrl}{path} failed!");
    }

    static DownloadLimits Limits => Platform.Settings.Limits.Downloads;

    void Load<T>(string path, string extension, long ceiling, Func<HttpReply, T?> decode, Action<T?> callback)
        where T : class =>
        Fetch(
            path + extension,
            ceiling,
            decode,
            fetched =>
            {
                callback(fetched.Asset);
                if (fetched.Asset is null)
                    Log.Warning($"Load file from {baseUrl}{path} failed!\nError : {fetched.Error}");
            }
        );

    /// <summary>
    /// Done receives the asset, or null with an error text. The request and the decoding both run
    /// inside the task, so decode must not count on the caller's thread.
    /// </summary>
    void Fetch<T>(string file, long ceiling, Func<HttpReply, T?> decode, Action<(T? Asset, string Error)> done)
        where T : class =>
        Background.Await(
            Task.Run(async () =>
            {
                var reply = await Http.SendAsync(HttpCall.Get(baseUrl + file) with { MaxBodySize = ceiling });
                // The decoding error goes along even when decoding worked, so callers must test
                // Asset and not Error.
                return reply.IsSuccess ? (decode(reply), "The file could not be decoded") : (null, reply.Error);
            }),
            done
        );
}
