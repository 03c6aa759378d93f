/*
 * Checks how bundles start, download, cache and load, against the sandbox's asset host. Tests
 * publish files or plant web replies first, then drive a bundle through the rig's Ready, Answer or
 * Settle, and compare the results or the requested paths in Asked. Asked covers only the requests
 * since the last Restart or ClearHistory, so the place of those calls decides what is counted.
 * Frame and its template TestFrame serve the object test, which reaches them through a published
 * descriptor.
 */
using Talevo.Sandbox.Content;
using Talevo.Sandbox.Web;
using static Talevo.Content.Bundles.IBundle;

namespace Talevo.Tests.Content;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// Has to match the "rvn" and "entrypoint-23" that ContentRig.NewApp passes, or the planted
    /// replies would not be met.
    /// </summary>
    const string Entry = "/rvn/bundle/entrypoint-23.yaml";
    const string Data = "/rvn/data/default/desktop/";
    const string Hash = Data + "catalog_default.hash";
    const string CatalogFile = Data + "catalog_default.bin";

    readonly ContentRig rig = new();

    IEnumerable<string> Asked => rig.Server.WebCalls.Select(call => call.Path);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_second_start_downloads_only_what_changed()
    {
        rig.PublishText(AssetHost.App, "note.yaml", "first");
        Assert.Equal("first", Text(rig.Ready(rig.NewApp()), "note"));
        // Only the first three requests are compared, because the download of the note itself
        // follows them.
        Assert.Equal([Entry, Hash, CatalogFile], Asked.Take(3));

        rig.Restart();
        Assert.Equal("first", Text(rig.Ready(rig.NewApp()), "note"));
        // With an unchanged hash, neither the catalogue nor the note is asked for again; both come
        // from the profile that outlived the restart.
        Assert.Equal([Entry, Hash], Asked);

        rig.PublishText(AssetHost.App, "note.yaml", "second");
        rig.Restart();
        Assert.Equal("second", Text(rig.Ready(rig.NewApp()), "note"));

        // Another entry point on the same profile costs three requests with the load included, as
        // many as the first start needed before it came to the note.
        rig.Restart();
        Text(rig.Ready(rig.NewApp("alpha")), "note");
        Assert.Equal(3, Asked.Count());
    }

    /// <summary>
    /// The rows break one step after another: the entry point is missing, lacks an address or
    /// points to one that cannot be reached; the hash is missing or comes with status 202; the
    /// catalogue fails, is cut off in the middle, or lists a file hash that would climb out of its
    /// folder.
    /// </summary>
    [Theory]
    [InlineData(Entry, 404, "", Status.FailedEntryPoint)]
    [InlineData(Entry, 200, "no-url", Status.FailedEntryPoint)]
    [InlineData(Entry, 200, "data http://127.0.0.1:1/nowhere", Status.FailedConnection)]
    [InlineData(Hash, 404, "", Status.FailedEntryPoint)]
    [InlineData(Hash, 202, "", Status.FailedUnknown)]
    [InlineData(CatalogFile, 500, "", Status.FailedProtocol)]
    [InlineData(CatalogFile, 200, "{\"base\":\"BaseURL\",\"assets\":[{\"addr", Status.FailedInitializeBundles)]
    [InlineData(
        CatalogFile,
        200,
        "{base: BaseURL, assets: [{address: a, kind: text, size: 1, hash: ../../x}]}",
        Status.FailedInitializeBundles
    )]
    public void A_failed_step_is_reported_and_the_retry_starts_again_from_the_entry_point(
        string path,
        int code,
        string body,
        Status expected
    )
    {
        // The retry reports through the same callback, so the list ends as the expected failure
        // followed by Ready.
        var outcomes = new List<(Status Status, Action Retry)>();
        rig.Server.AnswerWeb(path, WebReply.Text(body) with { Status = code });
        rig.NewApp().Initialize((status, retry) => outcomes.Add((status, retry)));
        rig.Settle();

        rig.Server.RestoreWeb();
        // Cleared after the failure and before the retry, so that the first path in Asked is the
        // first request of the retry.
        rig.Server.ClearHistory();
        outcomes[0].Retry();
        rig.Settle();

        Assert.Equal([expected, Status.Ready], outcomes.Select(outcome => outcome.Status));
        Assert.Equal(Entry, Asked.First());
    }

    /// <summary>
    /// With status 404 the set-up fails, and the waiting load must still be answered exactly once,
    /// with no data, instead of being forgotten.
    /// </summary>
    [Theory]
    [InlineData(200, "first")]
    [InlineData(404, null)]
    public void A_load_asked_for_during_the_set_up_waits_for_its_end(int entryStatus, string? expected)
    {
        rig.PublishText(AssetHost.App, "note.yaml", "first");
        if (entryStatus != 200)
            rig.Server.AnswerWeb(Entry, WebReply.Empty(entryStatus));
        var bundle = rig.NewApp();
        var texts = new List<string?>();

        bundle.Initialize((_, _) => { });
        // Asked for straight after Initialize, before Settle has run a frame, so the set-up cannot
        // have been reported as ended yet.
        bundle.Load<string>("note", result => texts.Add(result.Data?.Result[0]));
        rig.Settle();

        Assert.Equal([expected], texts);
        Assert.DoesNotContain(rig.Errors, error => error.Contains("not ready"));
    }

    [Fact]
    public void A_catalogue_that_failed_to_arrive_is_fetched_at_the_next_start()
    {
        rig.Ready(rig.NewApp());
        rig.PublishText(AssetHost.App, "note.yaml", "new");
        // The hash arrives but its catalogue does not. If this start kept the new hash, the next
        // one would see no change, stay with the old catalogue and not find the note.
        rig.Server.FailWeb(CatalogFile);
        rig.NewApp().Initialize((_, _) => { });
        rig.Settle();

        rig.Server.RestoreWeb();
        rig.Restart();

        Assert.Equal("new", Text(rig.Ready(rig.NewApp()), "note"));
    }

    [Fact]
    public void Only_a_failed_download_offers_a_retry()
    {
        rig.Publish(AssetHost.App, "cut.png", ContentRig.Sample("flag/th.png")[..200]);
        // In turn a picture cut after 200 bytes, an unknown address, a path that leaves the
        // bundle, and a sound asked for as a picture. Each must equal a result made from the
        // address alone, with neither data nor a retry.
        foreach (var address in (string[])["cut", "absent", "../preferences", "sound/click1"])
            Assert.Equal(new(address), rig.Answer<LoadedResult<Sprite>>(done => rig.App.Load(address, done)));

        var results = new List<LoadedResult<Sprite>>();
        // The reply is a sound picture with a good status, but not the one that the catalogue
        // lists for flag/th, so it has to count as a failed download and carry a retry.
        rig.Server.AnswerWeb(Data, WebReply.Bytes(ContentRig.Sample("flag/en.png")));
        rig.App.Load<Sprite>("flag/th", results.Add);
        rig.Settle();
        rig.Server.RestoreWeb();
        results[0].Retry!();
        rig.Settle();

        Assert.Equal([null, "th"], results.Select(result => result.Data?.Result[0].Name));
    }

    [Fact]
    public void A_label_is_downloaded_ahead_and_a_damaged_cached_file_is_fetched_again()
    {
        var flags = ContentRig.Sample("flag/th.png").Length + ContentRig.Sample("flag/en.png").Length;
        // The label covers both flags and flag/th names one of them again; the size is still the
        // plain sum of two files, so overlapping keys count once.
        Assert.Equal(flags, rig.App.GetDependenciesSize(["flag", "flag/th"]));
        Assert.True(rig.Answer<bool>(done => rig.App.LoadDependencies(["flag"], done)));
        Assert.Equal(0, rig.App.GetDependenciesSize(["flag"]));

        // The files stay in place with wrong content, so finding a file is not enough: the load
        // has to notice the damage and download again.
        foreach (var file in Directory.GetFiles(BundleCache.GetCacheDataFolder() + "files"))
            File.WriteAllText(file, "damaged");

        Assert.NotNull(rig.Answer<LoadedResult<Sprite>>(done => rig.App.Load("flag/th", done)).Data);
    }

    [Fact]
    public void An_object_is_built_by_a_known_builder_from_pictures_of_its_own_bundle()
    {
        rig.Publish("900", "chat/paper.png", ContentRig.Sample("flag/th.png"));
        rig.PublishText(
            "900",
            "chat/paper.object",
            "{ builder: test_frame, pictures: { frame: chat/paper }, tilt: 3 }"
        );
        // This builder name climbs out of the builder folder and matches no known builder, so the
        // load must answer without data and without a retry.
        rig.PublishText("900", "chat/rogue.object", "builder: ../NewUI/BGMPlayer");
        var story = rig.Ready(rig.NewStory("900"));

        var paper = rig.Answer<LoadedResult<Node>>(done => story.Load("chat/paper", done));
        var frame = paper.Data!.Result[0].Instantiate().Require<Frame>();

        // The result carries the story id in its name, "900/chat/paper", while the picture is
        // named only by its last part, "paper".
        Assert.Equal(("900/chat/paper", "paper", 3), (paper.Name, frame.picture?.Name, frame.tilt));
        Assert.Equal(new("900/chat/rogue"), rig.Answer<LoadedResult<Node>>(done => story.Load("chat/rogue", done)));
    }

    [Fact]
    public void Failures_are_reported_once_per_batch_and_one_during_the_retry_starts_the_next()
    {
        var retried = new List<string>();
        var handler = new BundleFailedHandler(rig.OnFailed);
        // The failure of "a" opens a batch and is reported; "b" joins it silently. The first retry
        // runs both, and "again", added while it runs, opens a second batch with its own report.
        // Hence the reports are a and again, and the retried ones b and again.
        handler.AddFailed("a", () => handler.AddFailed("again", () => retried.Add("again")));
        handler.AddFailed("b", () => retried.Add("b"));

        rig.Failures[0].Retry();
        rig.Failures[1].Retry();

        Assert.Equal(["a", "again"], rig.Failures.Select(failure => failure.Name));
        Assert.Equal(["b", "again"], retried);
    }

    /// <summary>
    /// Found under the builder name "test_frame" because ContentRig.Restart registers this
    /// assembly.
    /// </summary>
    [Template(ObjectDescriptor.BuilderFolder + "test_frame")]
    static Node TestFrame() => new Node("Frame").With(new Frame());

    /// <summary>
    /// Null when the load ends without data.
    /// </summary>
    string? Text(BundleBase bundle, string address) =>
        rig.Answer<LoadedResult<string>>(done => bundle.Load(address, done)).Data?.Result[0];

    sealed class Frame : Component, IDescribed
    {
        public Sprite? picture;
        public int tilt;

        /// <summary>
        /// Pictures are looked up by the key used in the descriptor, here "frame", and have been
        /// loaded by the time this runs.
        /// </summary>
        public void Apply(ObjectDescriptor descriptor) =>
            (picture, tilt) = (descriptor.Pictures["frame"], descriptor.Values.RequiredInt("tilt"));
    }
}
