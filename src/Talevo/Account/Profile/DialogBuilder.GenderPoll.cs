/*
 * Opens the gender poll dialog and hands it a callback for each side.
 */
using Talevo.Account.Profile;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    public void NewGenderPoll(Action onChooseLeft, Action onChooseRight) =>
        Open<UIGenderPoll>("GenderPoll", it => it.Setup(onChooseLeft, onChooseRight));
}
