/*
 * Opens the diamond payment dialog from its template and hands it the title, price and confirm
 * callback.
 */
using Talevo.Story.LightNovel;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    public void NewReadLightNovelDiamondPayDialog(string title, int amount, Action? onConfirm) =>
        Open<UILightNovelDiamondPayDialog>(
            UILightNovelDiamondPayDialog.TemplatePath,
            it => it.Setup(title, amount, onConfirm)
        );
}
