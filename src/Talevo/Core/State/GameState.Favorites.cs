using static Talevo.Home.Catalogue.CategoryContent;

namespace Talevo.Core.State;

// The reader's favourite stories and favourite light novels are passed on as they arrive, and not kept.
public sealed partial class GameState
{
    Action<FavoriteCategoryData, FavoriteCategoryData>? OnRecvStoryFavoriteCallback;

    public void SetOnRecvStoryFavoriteCallback(Action<FavoriteCategoryData, FavoriteCategoryData>? callback) =>
        OnRecvStoryFavoriteCallback = callback;

    public void InvokeOnRecvStoryFavorite(FavoriteCategoryData novel, FavoriteCategoryData lightNovel) =>
        OnRecvStoryFavoriteCallback?.Invoke(novel, lightNovel);
}
