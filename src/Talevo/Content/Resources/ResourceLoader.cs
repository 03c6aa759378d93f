/*
 * Turns a folder and a name into an address, finds the asset there and hands it to a callback. The
 * public loaders only choose the folder, its default and the asset type; Load builds the address
 * and decides what a miss means, and Find does the lookup. Whether there is an app bundle settles
 * the source for both: the bundle, with the fail handler between it and the callback, or else the
 * built-in resources. The UI templates bypass this path and come from the built-in resources in
 * either case.
 */
namespace Talevo.Content.Resources;

/// <summary>Loads the app's own assets: pictures, sounds and objects by folder and name, and the built-in UI templates.</summary>
/// <remarks>A missing asset without a default is a fault of the content: it throws, and the callback is not called.</remarks>
public sealed partial class ResourceLoader
{
    /// <summary>
    /// The defaults are complete addresses, looked up as they stand without a folder prefix.
    /// </summary>
    public const string DefaultCG = "cg/default";
    public const string DefaultMiniCG = "minicg/default";
    public const string DefaultCollection = "gallery/default";
    public const string DefaultBanner = "banner/default";
    public const string DefaultStory = "story-thumbnail/default";
    public const string DefaultContinueStory = "story-thumbnail/default_continue";
    public const string DefaultChatBackground = "chat/background/default";
    public const string DefaultShop = "shop/default";

    /// <summary>
    /// Set together with the handler or not at all; Find relies on this when it uses the handler
    /// without a null check.
    /// </summary>
    readonly BundleInternal? appBundle;
    readonly ILoadFailHandler? failHandler;

    public ResourceLoader(BundleInternal appBundle, ILoadFailHandler failHandler, Database database) =>
        (this.appBundle, this.failHandler, Database) = (appBundle, failHandler, database);

    /// <summary>A loader of the built-in resources, which answers null for a missing asset that has no default.</summary>
    public ResourceLoader() { }

    /// <summary>The tables that came in the same bundle.</summary>
    public Database? Database { get; }

    public void LoadCollection(string name, Action<Sprite> callback) =>
        Load(new("gallery/", DefaultCollection), name, callback);

    public void LoadSound(string name, Action<SoundClip?> callback) =>
        Load<SoundClip>(AssetFolder.Sounds, name, callback);

    public void LoadBGM(string name, Action<SoundClip?> callback) => Load<SoundClip>(AssetFolder.Music, name, callback);

    public void LoadNovelCG(string name, Action<Sprite> callback) => Load(AssetFolder.CGs, name, callback);

    public void LoadNovelImage(string name, Action<Sprite> callback) => Load(AssetFolder.MiniCGs, name, callback);

    public void LoadBanner(string name, Action<Sprite> callback) => Load(new("banner/", DefaultBanner), name, callback);

    public void LoadStoryThumbnail(string name, Action<Sprite> callback) =>
        Load(AssetFolder.Thumbnails, name, callback);

    /// <summary>
    /// Shares its folder with LoadStoryThumbnail; only the picture that replaces a missing one
    /// differs.
    /// </summary>
    public void LoadContinueStoryThumbnail(string name, Action<Sprite> callback) =>
        Load(AssetFolder.ContinueThumbnails, name, callback);

    public void LoadChatBackground(string name, Action<Sprite> callback) =>
        Load(new("chat/background/", DefaultChatBackground), name, callback);

    public void LoadShop(string name, Action<Sprite> callback) => Load(new("shop/", DefaultShop), name, callback);

    /// <summary>
    /// There is no default here: a missing picture gives null from the built-in resources but
    /// throws with a bundle.
    /// </summary>
    public void LoadCurrency(string name, Action<Sprite?> callback) => Load<Sprite>(new("currency/"), name, callback);

    public void LoadAvatar(string name, Action<Sprite?> callback) => Load<Sprite>(new("avatar/"), name, callback);

    /// <summary>
    /// The asset must be stored under exactly the text that ToString gives for the language.
    /// </summary>
    public void LoadFlag(Database.Language language, Action<Sprite?> callback) =>
        Load<Sprite>(new("flag/"), language.ToString(), callback);

    public void LoadPromotionBanner(string name, Action<Sprite?> callback) =>
        Load<Sprite>(new("promotion/"), name, callback);

    /// <summary>Delivers a shared template: show copies of it.</summary>
    public void LoadEventObject(string name, Action<Node?> callback) => Load<Node>(new("event/"), name, callback);

    public void LoadTest(string name, Action<Sprite?> callback) => Load<Sprite>(new("test/"), name, callback);

    public long GetDependenciesSize(IEnumerable<string> addresses) => appBundle?.GetDependenciesSize(addresses) ?? 0;

    public void LoadDependencies(IEnumerable<string> addresses, Action<bool>? done = null)
    {
        // Built-in resources need no download, so success is reported at once, before this method
        // returns.
        if (appBundle is null)
            done?.Invoke(true);
        else
            appBundle.LoadDependencies(addresses, done);
    }

    /// <param name="onFailed">Runs in place of the callback; the error is then logged instead of thrown.</param>
    internal void Load<T>(AssetFolder folder, string name, Action<T> callback, Action? onFailed = null)
        where T : class
    {
        // For example, LoadSound with "click" asks the bundle for "sound/click", but the built-in
        // resources for "Sounds/click".
        var address = (appBundle is null ? folder.BuiltInPrefix : folder.Prefix) + name;
        Find<T>(
            address,
            asset =>
            {
                // The order matters: a default is tried before any failure is reported, whichever
                // the source. Without one, a bundle miss goes to Fail, while a built-in miss runs
                // onFailed or, if there is none, passes null.
                if (asset is not null)
                    callback(asset);
                else if (folder.Default is not null)
                    LoadDefault(folder.Default);
                else if (appBundle is not null)
                    Fail(NotFound(address));
                else if (onFailed is not null)
                    onFailed();
                else
                    callback(null!);
            }
        );

        void LoadDefault(string fallback)
        {
            Log.Warning(NotFound(address));
            // Goes to Find and not back to Load, so a missing default ends in Fail instead of
            // being looked up again and again.
            Find<T>(
                fallback,
                asset =>
                {
                    if (asset is not null)
                        callback(asset);
                    else
                        Fail("default " + NotFound(fallback));
                }
            );
        }

        void Fail(string message)
        {
            // Thrown from inside the lookup's callback, so it surfaces wherever the asset is
            // delivered, which need not be under the caller of Load.
            if (onFailed is null)
                throw new FileNotFoundException(message);
            Log.Error(message);
            onFailed();
        }

        static string NotFound(string address) => $"resource {address}({typeof(T).Name}) not found";
    }

    void Find<T>(string address, Action<T?> callback)
        where T : class
    {
        // The built-in lookup answers before Find returns. With a bundle, the handler decides when
        // the callback runs, and may hold it back until a retry; a null from it counts as a
        // missing asset.
        if (appBundle is null)
            callback(BuiltIn.Load<T>(address));
        else
            appBundle.Load<T>(address, result => failHandler!.Handle(result, loaded => callback(loaded?.Result[0])));
    }
}
