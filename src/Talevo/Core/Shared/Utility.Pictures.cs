using Talevo.Story.Widgets;

namespace Talevo.Core.Shared;

public static partial class Utility
{
    /// <summary>Shows pictures full screen in turn: each for the delay or until it is closed, the last until it is closed.</summary>
    public static IEnumerator<Wait> PlayImageOnExit(
        IReadOnlyList<Sprite?> sprites,
        float delay,
        Action? action,
        Action? onFadeComplete
    )
    {
        const float fadeTime = 0.5f;
        for (var index = 0; index < sprites.Count; index++)
        {
            var closed = false;
            var view = UIChatImage.New();
            view.Setup(sprites[index], fadeTime, () => closed = true, onFadeComplete);
            var due = index == sprites.Count - 1 ? double.PositiveInfinity : Time.Game + fadeTime + delay;
            yield return Wait.Until(() => closed || Time.Game >= due);
            if (closed)
                continue;
            view.Close();
            yield return Wait.Seconds(fadeTime);
        }
        action?.Invoke();
    }
}
