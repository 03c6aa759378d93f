/*
 * Builds the update dialog from a named template, fills in its texts, wires its buttons and puts
 * it on screen. CreateDialog looks elements up by the names in Look and skips those it can't find,
 * so another template can be used. An optional update can be put off, which suspends later checks
 * and closes the dialog; a required one gets no such handler.
 */
namespace Talevo.Services.Store;

public sealed partial class InAppUpdate
{
    const string DialogTemplate = "InAppUpdate-Settings";

    Node? dialog;

    /// <summary>The dialog's template and the names of its elements, of which any may be missing.</summary>
    /// <param name="Restyle">Changes the look of each new dialog.</param>
    public sealed record Settings(
        string Template = DialogTemplate,
        string TitleName = "header-label",
        string MessageName = "body-label",
        string UpdateName = "update-button",
        string CancelName = "cancel-button",
        Action<Node>? Restyle = null
    );

    public Settings Look { get; init; } = new();

    /// <summary>Shows the dialog in place of an earlier one. Nothing closes it when the update is required.</summary>
    public void CreateDialog(bool require)
    {
        // The old dialog goes first, so at most one per instance is up; if the template can't be
        // built, the field is left null.
        dialog?.Destroy();
        if ((dialog = Templates.Build(Look.Template)) is not { } shown)
        {
            Log.Error("Can't create In-App Update UI");
            return;
        }

        SetText(Look.TitleName, Message.Title);
        SetText(Look.MessageName, require ? Message.MessageRequireUpdate : Message.MessageSuggestionUpdate);
        SetText(Look.UpdateName, Message.UpdateButton);
        SetText(Look.CancelName, Message.CancelButton);
        Element(Look.UpdateName)?.Get<Button>()?.Clicked.Add(OpenStorePage);
        // A required update hides the button, and the block below leaves both it and the back key
        // without a handler.
        Element(Look.CancelName)?.Active = !require;
        if (!require)
        {
            Element(Look.CancelName)?.Get<Button>()?.Clicked.Add(PutOff);
            shown.Get<BackKeyCatcher>()?.Pressed.Add(PutOff);
        }
        // Runs after texts and handlers are set but before the node is spawned, so it can override
        // them.
        Look.Restyle?.Invoke(shown);
        shown.Spawn();

        // Searches inactive nodes too, and the first match wins.
        Node? Element(string name) => shown.Subtree(includeInactive: true).FirstOrDefault(node => node.Name == name);

        void SetText(string name, string text) =>
            Element(name)?.GetInChildren<Label>(includeInactive: true)?.Text = text;
    }

    /// <summary>
    /// The element names here must match the defaults in Settings, or CreateDialog would skip them.
    /// The button labels start empty because it fills them in.
    /// </summary>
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
        // Stored before closing, for the number of days given to the constructor.
        SuspendUpdateCheck(suspendDay);
        if (dialog?.Get<CloseUIEvent>() is { } frame)
            frame.DoClose();
        else
            dialog?.Destroy();
    }
}
