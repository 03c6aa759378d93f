/*
 * Builds a guide over a screen. Setup first arms the ways to close it, then turns each entry of
 * the data into an inert copy of a control, or into the swipe template, and hangs a description
 * bubble on it. Sources are looked up by path in the loaded scenes and copied, so the real
 * controls keep their state. Close, reached from the button or the back key, runs the stored
 * action once, which destroys the node and the copies under it.
 */
namespace Talevo.UI.Tutorial;

/// <summary>A first-time guide: inert copies of a screen's controls on a dim layer, each with a description.</summary>
public sealed class UITutorial : Component
{
    /// <summary>Its first child takes the description.</summary>
    public Node swipeTemplate = null!;

    public ButtonManager? closeBtn;

    Action? closeTutorialAction;

    public void Setup(TutorialData? data, Action? onClose)
    {
        // First of all, so that no fault in the data can trap the reader.
        closeTutorialAction = () =>
        {
            Log.Guard(onClose);
            Node.Destroy();
        };
        closeBtn?.AddAndReplaceListener(Close);
        // While it waits its turn behind another pop-up, a press is that pop-up's.
        var backKey = AndroidBackButton.AddAction(new(Close, Owner: Node));
        // Tied to the node's end and not to Close, so the back key is released however the guide
        // is destroyed.
        Node.Destroyed += () => AndroidBackButton.RemoveAction(backKey);
        // Null data and an empty list both end here. The guide stays up without copies, and can be
        // closed because the listeners are already in place.
        if (data is not { tutorialObjects.Length: > 0 })
        {
            Log.Warning("No tutorial objects found in the data.");
            return;
        }
        foreach (var entry in data.tutorialObjects)
            CreateTutorialObject(
                entry,
                entry.descriptionPosition == TutorialDescriptionPosition.Top
                    ? data.topDescriptionTemplate
                    : data.bottomDescriptionTemplate
            );
    }

    public void Close()
    {
        // The field is cleared before the call, so a second press, or a Close from within onClose,
        // finds null and does nothing.
        var action = closeTutorialAction;
        closeTutorialAction = null;
        action?.Invoke();
    }

    public void CreateTutorialObject(TutorialObject data, UITutorialDescription descriptionTemplate)
    {
        var isSwipe = data.path == TutorialObject.SwipePath;
        // A swipe entry has no control to copy, so a null source is an error only for the other
        // entries.
        var source = isSwipe ? null : FindSource(data.path);
        if (!isSwipe && source is null)
        {
            Log.Error($"Object with path '{data.path}' not found.");
            return;
        }
        var copy = source is null ? swipeTemplate.Instantiate(Node) : InertCopy(source);
        // Lets presses pass through the copy to whatever lies beneath it.
        copy.Ensure<AlphaGroup>().BlocksInput = false;
        if (data.subPath.Length > 0)
            copy.Find(data.subPath)?.Active = true;
        Place(copy, source, data);
        if (data.backing is { } plate)
            copy.Backed(plate, Theme.CardRadius);
        // The offset is added to the graphic's own alpha and kept within 0 to 1: 0.8 with an
        // offset of 0.5 gives 1.
        if (copy.Get<Graphic>() is { } image)
            image.Alpha = Math.Clamp(image.Alpha + data.imageAlphaOffset, 0, 1);
        CreateDescription(
            new(
                isSwipe ? copy.Children[0] : copy,
                descriptionTemplate,
                data.description,
                data.messageSide,
                data.length,
                data.descPointerOffset,
                !isSwipe,
                data.descriptionPosition
            )
        );
    }

    public static void CreateDescription(DescriptionSetupData data) =>
        data
            .bubbleTemplate.Instantiate(data.parent)
            .Setup(
                data.description,
                data.descriptionSide,
                data.pointerPosition,
                data.pointerLength,
                data.pointerOffset,
                data.showIndicator
            );

    /// <summary>
    /// A path may hold alternatives: "Menu/&lt;A/B&gt;/Button" splits into "Menu/", "A/B" and
    /// "/Button", and the first of "Menu/A" and "Menu/B" that exists is used. The suffix plays no
    /// part in that choice, so the result can still be null. Text is needed on both sides of the
    /// brackets, since empty pieces are dropped; a pattern that doesn't fit or match throws instead
    /// of returning null.
    /// </summary>
    static Node? FindSource(string path)
    {
        if (!path.Contains('<'))
            return Find(path);
        if (
            path.Split(['<', '>'], StringSplitOptions.RemoveEmptyEntries) is [var prefix, var alternatives, var suffix]
            && alternatives.Split('/').FirstOrDefault(it => Find(prefix + it) is not null) is { } found
        )
            return Find(prefix + found + suffix);
        throw new KeyNotFoundException("Not found object path " + path);

        // Active nodes win; an inactive one is taken only when no active node has the path.
        static Node? Find(string path) => Scenes.Find(path) ?? Scenes.Find(path, includeInactive: true);
    }

    static void Place(Node copy, Node? source, TutorialObject data)
    {
        // Over needs a source to follow, so a swipe entry with that type falls through to the last
        // branch, where the missing source counts as zero.
        if (data.setPositionType == SetPositionType.Over && source is not null)
        {
            copy.Pin(new(0.5f)).Size = source.Size;
            copy.Attach(new StayOver()).Setup(source, data.position);
        }
        else if (data.setPositionType == SetPositionType.Set)
            copy.Position = data.position;
        else
            copy.Position =
                new Vector2(0, NotchStart(data.notchPosition)) + (source?.Position ?? default) + data.position;
        // A null width, height or anchor keeps what the copy already has.
        copy.SizeDelta = new(data.width ?? copy.SizeDelta.X, data.heigh ?? copy.SizeDelta.Y);
        copy.Anchor(data.anchorMin ?? copy.AnchorMin, data.anchorMax ?? copy.AnchorMax);
    }

    static float NotchStart(NotchPosition? edge) =>
        edge switch
        {
            NotchPosition.Top => Screen.SafeArea.Max.Y,
            NotchPosition.Bottom => Screen.SafeArea.Min.Y,
            _ => 0,
        };

    Node InertCopy(Node source)
    {
        // Laid out first, so that the copy starts from settled sizes.
        source.LayOut();
        var copy = source.Copy();
        // A canvas of its own would lie under the dim layer, and a clip would cut off the description.
        foreach (
            var part in copy
                .Components.Where(it => it is ButtonManager or SoundFxSelectable or Clip)
                .Union(copy.AllInChildren<Canvas>(includeInactive: true))
                .ToArray()
        )
            part.Remove();
        copy.Get<Button>()?.Enabled = false;
        // The source may have been found inactive, and its copy must show all the same.
        copy.Active = true;
        return copy.Spawn(Node);
    }

    /// <summary>Where a description goes and what it looks like.</summary>
    public readonly record struct DescriptionSetupData(
        Node parent,
        UITutorialDescription bubbleTemplate,
        string description,
        Side descriptionSide,
        float pointerLength,
        Vector2 pointerOffset,
        bool showIndicator,
        TutorialDescriptionPosition pointerPosition
    );
}
