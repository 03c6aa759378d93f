/*
 * Opens the admin reward and share test dialogs, each from its own template with its Setup as
 * callback.
 */
using Talevo.Tools.Developer;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    public void NewAdminConsoleDialog() => Open<UIAdminRewardConsole>(UIAdminRewardConsole.Template, it => it.Setup());

    public void NewShareTestDialog() => Open<UIShareDialog>(UIShareDialog.Template, it => it.Setup());
}
