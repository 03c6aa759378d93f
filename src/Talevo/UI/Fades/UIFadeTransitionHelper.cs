/*
 * Both ways of taking a page away end in PutAway: FadeOut goes there when the slide completes,
 * StopFade at once. The page is hidden and reset before the callback, which can therefore show it
 * again.
 */
namespace Talevo.UI.Fades;

/// <summary>Takes a sliding page away and leaves it hidden and ready for its next slide-in.</summary>
public static class UIFadeTransitionHelper
{
    public const string CoverName = "Fade";

    /// <summary>
    /// If the fade-out direction comes out as None, the page stays shown and the callback does not
    /// run.
    /// </summary>
    public static void FadeOut(UIFadeTransition? page, Action? callback = null)
    {
        if (page.Exists())
            page.FadeOut(() => PutAway(page, callback));
    }

    public static void StopFade(UIFadeTransition? page, Action? callback = null)
    {
        if (!page.Exists())
            return;
        page.StopFade();
        PutAway(page, callback);
    }

    public static Node? GetFadeImge(UIFadeTransition? page) => page?.Node.Find(CoverName);

    static void PutAway(UIFadeTransition page, Action? callback)
    {
        page.Node.Active = false;
        page.CanvasGroup.Alpha = 1;
        page.Node.LocalPosition = page.Node.LocalPosition with { X = 0 };
        callback?.Invoke();
    }
}
