using System.Collections.Immutable;

namespace Talevo.Home.Recommending;

/// <summary>The page on which a new reader picks one of four genres.</summary>
public sealed class UISuggestStoryNew : Component
{
    static readonly ImmutableArray<string> Genres = ["romantic", "suspense", "boylove", "casual"];

    /// <summary>One for each genre, in their order.</summary>
    public List<ButtonManager> genreButtons = [];

    public static string GetCurrentSelectedGenre()
    {
        if (Held.Of.chosenGenre is null)
            Log.Error("Genre not choose yet.");
        return Held.Of.chosenGenre ?? "null";
    }

    public void Setup(Param param)
    {
        foreach (var (index, button) in genreButtons.Index())
            button.AddAndReplaceListener(() => Choose(index, param));
        param.OnSetupCompleted?.Invoke();
    }

    static void Choose(int index, Param param)
    {
        param.OnClick(index);
        NetworkHelper.SendViewSuggestCategory(Genres[index]);
        GameFirebase.SuggestGenreClick(Genres[index]);
        Held.Of.chosenGenre = Genres[index];
    }

    public sealed record Param(Action<int> OnClick, Action? OnSetupCompleted = null);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public string? chosenGenre;
    }
}
