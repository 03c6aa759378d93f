namespace Talevo.Services.Store;

public sealed partial class InAppUpdate
{
    const string DialogTemplate = "InAppUpdate-Settings";

    Node? dialog;

    /// <summary>Shows the dialog in place of an earlier one. Nothing closes it when the update is required.</summary>
    public void CreateDialog(bool require)
    {
        dialog?.Destroy();
        if ((dialog = Templates.Build(DialogTemplate)) is not { } shown)
        {
            Log.Error("Can't create In-App Update UI");
            return;
        }

        SetText("header-label", Message.Title);
        SetText("body-label", require ? Message.MessageRequireUpdate : Message.MessageSuggestionUpdate);
        SetText("update-button", Message.UpdateButton);
        SetText("cancel-button", Message.CancelButton);
        Element("update-button")?.Get<Button>()?.Clicked.Add(OpenStorePage);
        Element("cancel-button")?.Active = !require;
        if (!require)
        {
            Element("cancel-button")?.Get<Button>()?.Clicked.Add(PutOff);
            shown.Get<BackKeyCatcher>()?.Pressed.Add(PutOff);
        }
        shown.Spawn();

        Node? Element(string name) => shown.Subtree(includeInactive: true).FirstOrDefault(node => node.Name == name);

        void SetText(string name, string text) =>
            Element(name)?.GetInChildren<Label>(includeInactive: true)?.Text = text;
    }

    [Template(DialogTemplate)]
    static Node Dialog() =>
        Kit.Dialog(
                new CloseUIEvent(),
                Kit.Heading("header-label").Centered(),
                Kit.BodyText("body-label").Centered().Colored(Theme.SecondaryText),
                Kit.ButtonRow(Kit.SecondaryButton("cancel-button", ""), Kit.PrimaryButton("update-button", ""))
            )
            .Illustrated(Kit.IconDisc(Icons.Download, Theme.Primary, 176))
            .OnLayer(SortingLayer.Overlay, OverlaySettings.UpdateOrder)
            .With(new BackKeyCatcher());

    void PutOff()
    {
        SuspendUpdateCheck(suspendDay);
        dialog?.Require<CloseUIEvent>().DoClose();
    }
}
