namespace Talevo.UI.Styling;

// The story test driver finds its way by these names:
//   Background
//   Dialog/Container/Title
//   Dialog/Container/Content/ContentContainer/(the body)
//   Dialog/Container/ButtonZone/ButtonContainer/(the buttons)
public static partial class Kit
{
    const string ButtonZone = "ButtonZone";
    const string ContainerPath = "Dialog/Container";
    const float DialogFadeTime = 0.15f;
    const float DialogPadding = 56;
    const float TallestDialog = 1680;

    public static Node Dialog(out UIDialogBase frame, params Node[] body) => Dialog(frame = new(), body);

    /// <summary>A white dialog on a dimmed screen. A long body scrolls; a button named "Cancel" dismisses it.</summary>
    public static Node Dialog(CloseUIEvent frame, params Node[] body) =>
        Popup(frame, Container(frame, body).Backed(Theme.Surface, Theme.DialogRadius).Animated(Clips.PopIn));

    /// <summary>A dialog that rises from the bottom edge and closes on a tap outside it.</summary>
    public static Node Sheet(CloseUIEvent frame, params Node[] body)
    {
        var corners = new Corners(Theme.DialogRadius, Theme.DialogRadius, 0, 0);
        var sheet = Container(frame, body).Backed(Theme.Surface, corners).Docked(Anchor.Bottom).Animated(Clips.SlideUp);
        return Popup(frame, sheet).ClosedByBackground();
    }

    /// <summary>A dimmed screen with the children in a column ("Dialog") at its middle, for a pop-up without a white frame.</summary>
    public static Node Popup(CloseUIEvent frame, params ReadOnlySpan<Node> children)
    {
        var background = Block("Background", Theme.Scrim).Blocking().As(out Box scrim);
        (frame._background, frame._fadeOutTime) = (scrim, DialogFadeTime);
        var dialog = Column("Dialog", children)
            .Justified(Align.Center)
            .Pad(80, 0)
            .With(new FadeWithScrim { Scrim = scrim });
        return Panel("Popup", background, dialog).OnLayer(SortingLayer.Dialog).With(frame);
    }

    /// <summary>A dialog's buttons side by side, equally wide, the main one last.</summary>
    public static Node ButtonRow(params ReadOnlySpan<Node> buttons) =>
        Column(ButtonZone, Row("ButtonContainer", buttons).Justified(Align.Stretch).Gap(24));

    /// <summary>A dialog's buttons one below the other, the main one first.</summary>
    public static Node ButtonColumn(params ReadOnlySpan<Node> buttons) =>
        Column(ButtonZone, Column("ButtonContainer", buttons).Gap(16));

    public static Node CancelButton(string text = "ยกเลิก") =>
        SecondaryButton("Cancel", text).Sounding(SoundFxPlayerEx.ButtonSoundType.Negative);

    /// <summary>The title that a dialog has until code sets another.</summary>
    public static Node Titled(this Node dialog, string title) =>
        dialog.Part($"{ContainerPath}/Title", label => label.Set<UIText>(it => it.Text = title));

    /// <summary>Puts a picture or an icon above a dialog's title.</summary>
    public static Node Illustrated(this Node dialog, Node picture) =>
        dialog.Part(ContainerPath, container => container.Add(picture)).Set(_ => picture.Index = 0);

    /// <summary>Gives a dialog a cross ("Close") in its corner, which dismisses it.</summary>
    public static Node Closable(this Node dialog)
    {
        var cross = IconButton("Close", Icons.Close)
            .Colored(Theme.SecondaryText)
            .Sounding(SoundFxPlayerEx.ButtonSoundType.Close);
        cross.Part("Icon", icon => icon.Sized(52)).Pinned(Anchor.TopRight, 16, 16).As(out Button button);
        return dialog.Part(ContainerPath, container => container.Add(cross)).DismissedBy(button);
    }

    public static Node ClosedByBackground(this Node dialog) =>
        dialog.Part("Background", out Button button).DismissedBy(button);

    /// <summary>The first such button is the frame's close button; further ones do the same.</summary>
    public static Node DismissedBy(this Node dialog, Button button)
    {
        var frame = dialog.Require<UICloseable>();
        if (frame.buttonClose is null)
            frame.buttonClose = button;
        else
            button.Clicked.Wire(frame.buttonClose.Press);
        return dialog;
    }

    static Node Container(CloseUIEvent frame, Node[] body)
    {
        var buttons = body.Where(it => it.Name == ButtonZone)
            .Select(zone => zone.Pad(DialogPadding, 24, DialogPadding, 0))
            .ToArray();
        var title = Heading("Title")
            .Centered()
            .Set<UIText>(it => it.Margin = new(112, 0))
            .With(new CollapseWhenEmpty());
        var content = Column("ContentContainer", [.. body.Except(buttons)]).Gap(24).Pad(DialogPadding, 16);
        (frame as UIDialogBase)?.title = title.Require<UIText>();
        (frame as UICloseable)?.buttonClose = buttons.FirstOrDefault()?.Find("ButtonContainer/Cancel")?.Get<Button>();
        return Column(
                "Container",
                [title, Scroll("Content", new() { Ends = ScrollEnds.Clamped }, content).Flex(), .. buttons]
            )
            .Pad(0, DialogPadding, 0, DialogPadding)
            .AtMost(height: TallestDialog);
    }
}
