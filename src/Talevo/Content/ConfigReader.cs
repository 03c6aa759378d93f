namespace Talevo.Content;

/// <summary>Fetches a configuration text and parses it off the main thread, offering a retry when either fails.</summary>
/// <param name="refresh">Runs before a retry, to let a mended file replace the one at hand.</param>
sealed class ConfigReader(LoadFailed onFailed, Action<Action> refresh)
{
    /// <summary>A step of a <see cref="LoadQueue"/>; <paramref name="store"/> runs on the main thread.</summary>
    public Action<Action> Step<T>(string path, Action<Action<string?>> fetch, Func<string, T> parse, Action<T> store)
    {
        return Read;

        void Read(Action done) =>
            fetch(text =>
            {
                if (text is null)
                    Fail(new FileNotFoundException($"File not found: {path}", path), done);
                else
                    Background.Run(() => parse(text), table => Finish(table, done), error => Fail(error, done));
            });

        void Finish(T table, Action done)
        {
            store(table);
            done();
        }

        void Fail(Exception error, Action done)
        {
            Log.Error($"Could not load {path}: {error.Message}");
            onFailed(path, () => refresh(() => Read(done)));
        }
    }

    /// <summary>Delivers a text of a bundle, or null, and keeps no hold on it.</summary>
    public static void Fetch(BundleBase bundle, string address, Action<string?> deliver) =>
        bundle.Load<string>(
            address,
            result =>
            {
                result.Data?.Release();
                deliver(result.Data?.Result[0]);
            }
        );
}
