using Talevo.Shop.CheckIn;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    /// <param name="callback">Sets the calendar up when its turn in the queue has come.</param>
    public void NewDailyLogin(Action<UIDailyLogin> callback) =>
        Open<UIDailyLogin>(
            "DailyLogin/UIDailyLogin",
            it => UIQueueShow.AddToQueue(it.Node, () => callback(it), priority: 1)
        );
}
