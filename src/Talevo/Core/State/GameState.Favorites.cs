using static Talevo.Home.Catalogue.CategoryContent;

namespace Talevo.Core.State;

// The reader's favourite stories and favourite light novels are passed on as they arrive, and not kept. A mark that the
// screen shows at once, without waiting for the server's word, is kept until the server has read it.
public sealed partial class GameState
{
    /// <summary>Each story's latest mark that the server may lack, by story id.</summary>
    readonly Dictionary<uint, bool> favoriteMarks = [];
    readonly HeldRequest favoriteUpload;

    Action<FavoriteCategoryData, FavoriteCategoryData>? OnRecvStoryFavoriteCallback;

    public void SetOnRecvStoryFavoriteCallback(Action<FavoriteCategoryData, FavoriteCategoryData>? callback) =>
        OnRecvStoryFavoriteCallback = callback;

    public void InvokeOnRecvStoryFavorite(FavoriteCategoryData novel, FavoriteCategoryData lightNovel) =>
        OnRecvStoryFavoriteCallback?.Invoke(novel, lightNovel);

    /// <summary>Marks a story a favourite or not; the mark goes out now, or as soon as the reader is signed in again.</summary>
    public void MarkFavorite(uint storyId, bool favorite)
    {
        favoriteMarks[storyId] = favorite;
        ReaderSession.ForgetOnEnd(ForgetFavoriteMarks);
        favoriteUpload.Hold(0);
        favoriteUpload.Send();
    }

    // Each mark says what the story is, not what to flip: one sent twice is as one sent once.
    void SendFavoriteMarks()
    {
        foreach (var (storyId, favorite) in favoriteMarks)
            NetworkHelper.SendStoryFavorite(storyId, favorite ? 1u : 0);
    }

    void ForgetFavoriteMarks() => favoriteMarks.Clear();
}
