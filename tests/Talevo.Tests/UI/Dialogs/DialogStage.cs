using Talevo.UI.Dialogs;
using Talevo.UI.Overlays;

namespace Talevo.Tests.UI.Dialogs;

/// <summary>An empty page with what start-up gives every dialog: the back key and the system overlays.</summary>
static class DialogStage
{
    /// <summary>The walk also gets a list in which to note what was called.</summary>
    public static void Run(
        Action<Reader, DialogBuilder, List<string>> walk,
        [System.Runtime.CompilerServices.CallerMemberName] string name = ""
    ) =>
        Journey.InProcess(
            reader =>
            {
                Kit.Screen("Page").With(new AndroidBackButton()).Spawn();
                Array.ForEach(OverlayTemplates.System, path => Templates.Instantiate(path));
                walk(reader, new(new ResourceLoader()), []);
            },
            name: name
        );

    public static Action Note(this List<string> calls, string call) => () => calls.Add(call);

    /// <summary>A dismissible pop-up that shows its name.</summary>
    public static UIDialogBase Popup(string name) =>
        Kit.Dialog(out _, Kit.BodyText("Text", name)).Spawn().Require<UIDialogBase>();
}
