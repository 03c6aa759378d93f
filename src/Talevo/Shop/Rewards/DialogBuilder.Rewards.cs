/*
 * Opens the reward dialog and, if its config asks for it, queues the dialog with priority 1 once
 * its contents are set.
 */
using Talevo.Shop.Rewards;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    public void NewRewardReceive(int selectImage, Action? onClose, UIRewardReceive.Config config) =>
        Open<UIRewardReceive>(
            "UIRewardReceive",
            it =>
            {
                it.Setup(selectImage, onClose, config);
                if (config.addToQueue)
                    UIQueueShow.AddToQueue(it.Node, priority: 1);
            }
        );
}
