using Talevo.Story.Script;

namespace Talevo.Story.Loading;

/// <summary>Preloads what scripts name, given in story order. A broken script throws before anything is requested.</summary>
public static class RoomResourcePreloadHelper
{
    /// <summary>Loads only the stage as it stands after each script; the player loads the rest as it goes.</summary>
    public static void PreloadNovel(
        RoomResourcePreloader preloader,
        Action? callback,
        Action<float>? updateSubProgressCallback,
        params string?[] data
    )
    {
        var stage = new NovelCommand();
        foreach (var script in data)
        {
            Array.ForEach(Decoder.NovelDecode(script), stage.AssignCommand);
            stage.SetupCommand();
        }
        preloader.Preload(stage.GetCommand(), callback, updateSubProgressCallback);
    }

    public static void PreloadChat(
        RoomResourcePreloader preloader,
        Action? callback,
        Action<float>? updateSubProgressCallback,
        params string?[] data
    ) =>
        preloader.Preload(
            [.. data.SelectMany(script => Decoder.ChatDecode(script))],
            callback,
            updateSubProgressCallback
        );

    public static void PreloadLightNovel(RoomResourcePreloader preloader, Action? callback, params string?[] data) =>
        preloader.Preload([.. data.SelectMany(script => Decoder.LightNovelDecode(script))], callback);
}
