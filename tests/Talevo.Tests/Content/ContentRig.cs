/*
 * Gives content tests a sandbox server, a temporary profile and a headless world, and turns
 * callback operations into plain return values. The constructor goes through Restart, which
 * replaces the host but keeps the profile, so downloads cached on disk outlive it. Work advances
 * only as frames are stepped: Answer starts an operation and has Settle step until all is idle,
 * and Ready and Complete build on Answer. Results with a retry end in Failures by way of Handle
 * and OnFailed.
 */
using System.Diagnostics;
using Talevo.Engine.Hosting;
using Talevo.Sandbox;
using Talevo.Sandbox.Content;

namespace Talevo.Tests.Content;

/// <summary>The content layer alone, in a world of its own, against the sandbox's asset host.</summary>
sealed class ContentRig : IDisposable, ILoadFailHandler
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly TestSandbox sandbox = new();
    readonly TempFolder profile = new();

    public ContentRig() => Restart();

    public HeadlessHost Host { get; private set; } = null!;
    public SandboxServer Server => sandbox.Server;
    public List<LogEntry> Logged { get; } = [];
    public IEnumerable<string> Errors => Logged.Where(entry => entry.IsFailure).Select(entry => entry.Text);

    /// <summary>The failures for which the app would show a retry dialog.</summary>
    public List<(string Name, Action Retry)> Failures { get; } = [];

    /// <summary>
    /// Made ready at first use and then kept, even across Restart; a test that needs a bundle of
    /// the new world calls NewApp.
    /// </summary>
    public BundleInternal App => field ??= Ready(NewApp());
    public ResourceLoader Resources => field ??= new(App, this, new(App, OnFailed));

    /// <summary>A new world on the same profile.</summary>
    public void Restart()
    {
        // Host is null only during the constructor's call. Later the old world quits before a new
        // host opens the same profile.
        Host?.World.Quit();
        Host = new(profile.Path);
        Builders.Register(typeof(Database).Assembly);
        Builders.Register(typeof(ContentRig).Assembly);
        Log.Written += Logged.Add;
        // From here WebCalls holds the requests of the new start only. Logged and Failures are not
        // emptied and go on collecting across restarts.
        Server.ClearHistory();
    }

    public BundleInternal NewApp(string entry = "entrypoint-23") => new(Server.WebAddress, "rvn", entry);

    public BundleExternal NewStory(string id) => new(Server.WebAddress, "rvn", id, "entrypoint-17", id, id);

    public RemoteAssetsLoader StoryLoader(string id) => new(Ready(NewStory(id)), App);

    public void Publish(string bundle, string path, byte[]? content) =>
        Server.With<AssetHost>(host => host.Republish(bundle, path, content));

    public void PublishText(string bundle, string path, string text) =>
        Server.With<AssetHost>(host => host.RepublishText(bundle, path, text));

    /// <summary>A file of the sample app-wide bundle.</summary>
    public static byte[] Sample(string path) => File.ReadAllBytes(Path.Combine(SampleFolder.Find(), "app", path));

    public void OnFailed(string name, Action retry) => Failures.Add((name, retry));

    public void Handle<T>(LoadedResult<T> result, Action<LoadedAsset<T>?> callback)
        where T : class
    {
        // A retry marks a failure that can be repeated; the callback is then left uncalled.
        // Without one the callback runs, with null if there is no such asset.
        if (result.Retry is { } retry)
            OnFailed(result.Name, retry);
        else
            callback(result.Data);
    }

    /// <summary>Runs frames, with the clock standing still, until nothing is under way.</summary>
    public void Settle()
    {
        var watch = Stopwatch.StartNew();
        // At least one frame always runs, so work that was only just posted gets its turn. The
        // short sleep leaves time for replies from other threads, and the limit of 60 real seconds
        // turns a hang into a failed test.
        do
        {
            Assert.True(watch.Elapsed < Patience, "The work did not end.");
            Host.Step(0);
            Thread.Sleep(1);
        } while (Host.World.PendingWork > 0 || Host.World.HasPostedWork);
    }

    /// <summary>The one answer of an operation.</summary>
    public T Answer<T>(Action<Action<T>> start)
    {
        var answers = new List<T>();
        start(answers.Add);
        Settle();
        // Fails on no answer as well as on two, so a callback that is lost or runs twice is caught
        // in each test that uses this.
        return Assert.Single(answers);
    }

    public void Complete(Action<Action> start) => Answer<bool>(done => start(() => done(true)));

    public T Ready<T>(T bundle)
        where T : BundleBase
    {
        // A bundle that does not reach Ready stops the test here, before any load can fail for a
        // less obvious reason.
        Assert.Equal(
            IBundle.Status.Ready,
            Answer<IBundle.Status>(done => bundle.Initialize((status, _) => done(status)))
        );
        return bundle;
    }

    public void Dispose()
    {
        sandbox.Dispose();
        profile.Dispose();
    }
}
