/*
 * Fills one slot with a checkpoint's texts, picture and number, and lets the mode decide which
 * control takes the click. It serves both the tiles of CheckpointCategory and the plainer rows of
 * UIStoryCheckpoint, which is why several of its controls may be null.
 */
namespace Talevo.Story.Checkpoints;

/// <summary>What a saved slot offers.</summary>
public enum SavedSlotMode
{
    /// <summary>
    /// The values double as page numbers of modeSelecter, so their order must match the "Mode"
    /// pages in CheckpointTemplates.
    /// </summary>
    Delete,
    Replace,
    View,
}

/// <summary>A slot that holds a checkpoint.</summary>
public sealed class CheckpointSavedSlot : CheckpointSlot
{
    const float ReplaceOpacity = 0.7f;

    public ButtonManager? deleteButton;
    public UIAssetLoading thumbnail = null!;
    public UIRichText titleText = null!;
    public UIRichText labelText = null!;
    public Node? savedTextLabel;

    /// <summary>Its template's text holds "{index}".</summary>
    public Label? slotIndexText;
    public PageSelecter? modeSelecter;

    public void Setup(
        Action? onClick,
        string title,
        string label,
        int index,
        SavedSlotMode mode,
        Action<Action<Sprite?>> loadImage,
        bool showSavedLabel
    )
    {
        // With a mode selector, the tile itself reacts only in Replace; in Delete the same action
        // sits on the delete button, and in View neither reacts.
        Setup(onClick, enable: modeSelecter is null || mode == SavedSlotMode.Replace);
        deleteButton?.AddAndReplaceListener(onClick);
        deleteButton?.Interatable(mode == SavedSlotMode.Delete);
        modeSelecter?.SetSelectPage((int)mode);

        titleText.SetMessage(title);
        labelText.SetMessage(label);
        labelText.textComponent.Alpha = thumbnail.GetImage().Alpha = mode == SavedSlotMode.Replace ? ReplaceOpacity : 1;
        savedTextLabel?.Active = showSavedLabel;
        thumbnail.LoadImage(loadImage);
        // The index counts from 0, so 0 shows as 1. The placeholder is used up here, so each copy
        // takes its number once.
        slotIndexText?.Text = slotIndexText.Text.Replace("{index}", $"{index + 1}");
    }
}
