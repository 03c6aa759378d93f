/*
 * Loads the tutorial template, fills it with the data that DataOf picks for the screen and puts it
 * in the UIQueueShow queue.
 */
namespace Talevo.UI.Dialogs;

/// <summary>The screens that have a tutorial.</summary>
public enum TutorialType
{
    Lobby,
    Chat,
    VisualNovel,
}

public sealed partial class DialogBuilder
{
    public void NewTutorial(TutorialType type, Action? onClose, Action? onLoadComplete = null)
    {
        // A hidden tutorial counts too, while a blocker that is already closing does not. When
        // refused, neither callback runs.
        if (
            Scenes.Find<UITutorial>(includeInactive: true) is not null
            || Scenes.All<ITutorialBlocker>().Any(it => !it.Closing)
        )
            return;
        Open<UITutorial>(
            "UITutorial",
            tutorial =>
            {
                if (!Enum.IsDefined(type))
                    return;
                tutorial.Setup(DataOf(type), onClose);
                onLoadComplete?.Invoke();
                UIQueueShow.AddAwaited(tutorial.Node, priority: 2);
            }
        );
    }

    /// <summary>
    /// The last arm serves VisualNovel; undefined values are stopped before the call.
    /// </summary>
    static TutorialData? DataOf(TutorialType type) =>
        type switch
        {
            TutorialType.Lobby => TutorialDatabase.HomeTutorial,
            TutorialType.Chat => TutorialDatabase.ChatTutorial,
            _ => TutorialDatabase.VNTutorial,
        };
}
