using System.Text;
using Talevo.Engine.Web;
using Talevo.Services.Configuration;
using static Talevo.Content.Bundles.IBundle;

namespace Talevo.Content.Bundles;

public abstract partial class BundleBase
{
    State state;
    string dataUrl = "";

    [DeviceWide("the version of the bundle that the server offers, the same for every reader")]
    string remoteHash = "";
    Action<string, string, string>? logHash;
    Action? afterRefresh;

    /// <summary>The step that the set-up takes next.</summary>
    enum State
    {
        EntryPoint,
        CatalogHash,
        CatalogFile,
        InitializeBundles,
        Ready,
    }

    public bool Initialing { get; private set; }

    protected string CachedCatalog => BundleCache.GetCacheDataFolder() + GetCatalogPath();

    string CachedHash => BundleCache.GetCacheDataFolder() + GetCatalogHash();

    static DownloadLimits Limits => Platform.Settings.Limits.Downloads;

    /// <summary>Has every comparison of catalogue hashes reported, as (hash URL, remote hash, cached hash).</summary>
    public void SetLogAction(Action<string, string, string>? callback) => logHash = callback;

    public string GetCatalogHash() => $"catalog_{catalog}.hash";

    public string GetCatalogPath() => $"catalog_{catalog}.bin";

    public string GetCatalogPath(string file) => $"{dataUrl}/{RemoteAssets.PlatformFolder}/{file}";

    public string GetCatalogHashRemoteLoadPath() => GetCatalogPath(GetCatalogHash());

    public string GetCatalogRemoteLoadPath() => GetCatalogPath(GetCatalogPath());

    /// <summary>Fetches and registers the catalogue; the callback gets the outcome and an action that tries again.</summary>
    public void Initialize(Action<Status, Action> callback)
    {
        if (IsReady)
            throw new InvalidOperationException("Already initialize");
        if (Initialing)
            throw new InvalidOperationException("can't call Initialize() when initialize in progress");
        Initialing = true;
        Run(End);

        void End(Status status)
        {
            // The data address that the entry point named may be the cause, and the entry point may name another by now.
            if (status != Status.Ready)
                state = State.EntryPoint;
            Initialing = false;
            ReleaseWaiting();
            callback(status, () => Run(End));
        }
    }

    /// <summary>
    /// Looks for a newer catalogue before a failed load is repeated, since the server may have replaced the file. When
    /// none can be had, the present one stays in use.
    /// </summary>
    public void Refresh(Action done)
    {
        if (!IsReady)
        {
            done();
            return;
        }
        var isRunning = afterRefresh is not null;
        afterRefresh += () => Dispatcher.Post(done);
        if (isRunning)
            return;
        MoveTo(
            State.EntryPoint,
            _ =>
            {
                var waiting = afterRefresh;
                afterRefresh = null;
                waiting?.Invoke();
            }
        );
    }

    protected abstract void SetBaseURL(string dataUrl);

    /// <summary>Registers the cached catalogue and tells whether it could be read.</summary>
    protected abstract void InitialBundle(Action<bool> done);

    void MoveTo(State next, Action<Status> end)
    {
        state = next;
        Run(end);
    }

    void Run(Action<Status> end)
    {
        switch (state)
        {
            case State.EntryPoint:
                Download("request entrypoint", entrypointUrl, Limits.EntryPoint, end, ReadEntryPoint);
                break;
            case State.CatalogHash:
                Download("request cataloghash", GetCatalogHashRemoteLoadPath(), Limits.EntryPoint, end, CompareHash);
                break;
            case State.CatalogFile:
                Download("request catalog", GetCatalogRemoteLoadPath(), Limits.Catalog, end, StoreCatalog);
                break;
            case State.InitializeBundles:
                Limits.ApplyToBundles();
                SetBaseURL(dataUrl);
                InitialBundle(isRead => OnInitialized(isRead, end));
                break;
            default:
                IsReady = true;
                end(Status.Ready);
                break;
        }
    }

    /// <summary>Runs one download step; <paramref name="read"/> gives the next state, or null for a useless reply.</summary>
    void Download(string step, string url, long ceiling, Action<Status> end, Func<HttpReply, State?> read) =>
        Http.Send(
            HttpCall.Get(url) with
            {
                MaxBodySize = ceiling,
            },
            reply =>
            {
                if (HandleErrorWebRequest(step, reply) is { } failure)
                    end(failure);
                else if (read(reply) is { } next)
                    MoveTo(next, end);
                else
                    end(Status.FailedEntryPoint);
            }
        );

    static Status? HandleErrorWebRequest(string step, HttpReply reply)
    {
        if (reply is { IsSuccess: true, Status: not 200 })
            Log.Error($"Bundle {step} error : {reply.Status}");
        return reply switch
        {
            { IsSuccess: true, Status: 200 } => null,
            { Status: 404 } => Status.FailedEntryPoint,
            { Outcome: HttpOutcome.ConnectionError } => Status.FailedConnection,
            { Outcome: HttpOutcome.ProtocolError } => Status.FailedProtocol,
            { Outcome: HttpOutcome.DataProcessingError } => Status.FailedDataProcessing,
            _ => Status.FailedUnknown,
        };
    }

    State? ReadEntryPoint(HttpReply reply)
    {
        if (reply.Text.Split(' ') is not [_, var url, ..])
            return null;
        dataUrl = url.Replace("\n", "");
        return State.CatalogHash;
    }

    State? CompareHash(HttpReply reply)
    {
        remoteHash = reply.Text;
        try
        {
            var cached = File.Exists(CachedHash) ? File.ReadAllText(CachedHash) : "";
            Log.Info($"[test] cache hash: {cached}remote: {remoteHash}");
            logHash?.Invoke(GetCatalogHashRemoteLoadPath(), remoteHash, cached);
            if (cached != remoteHash || !File.Exists(CachedCatalog))
            {
                Log.Info("<color=yellow> Diff detected 'Updating cache...'</color>");
                return State.CatalogFile;
            }
            Log.Info("<color=green> Cache avaliable </color>");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Check catalog hash failed : " + e.Message);
        }
        return State.InitializeBundles;
    }

    State? StoreCatalog(HttpReply reply)
    {
        Log.Info("[test] fileName: " + CachedCatalog);
        try
        {
            // The hash goes last: it vouches for the catalogue beside it.
            AtomicFile.Write(CachedCatalog, reply.Body);
            AtomicFile.Write(CachedHash, Encoding.UTF8.GetBytes(remoteHash));
            Log.Info("<color=green>Setup complete!!</color>");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Write catalog failed : " + e.Message);
        }
        return State.InitializeBundles;
    }

    void OnInitialized(bool isRead, Action<Status> end)
    {
        if (isRead)
        {
            MoveTo(State.Ready, end);
            return;
        }
        // Reading the same damaged copy again would fail for ever, so the retry fetches a new one.
        BundleCache.Discard(CachedCatalog);
        end(Status.FailedInitializeBundles);
    }
}
