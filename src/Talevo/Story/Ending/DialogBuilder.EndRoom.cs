/*
 * Opens the end-of-episode dialog built by EndRoomTemplates and hands it to the optional callback
 * only after Setup has filled it.
 */
using Talevo.Story.Ending;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    public void NewEndRoomWithPlayNextDialog(UIEndRoom.SetupParam setupParam, Action<UIEndRoom>? onLoaded) =>
        Open<UIEndRoom>(
            "EndRoomDialog",
            it =>
            {
                it.Setup(setupParam);
                onLoaded?.Invoke(it);
            }
        );
}
