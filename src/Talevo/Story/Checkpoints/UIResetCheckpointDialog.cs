/*
 * Makes one row for each entry it is given, in the same order, by copying a template row into the
 * list. The dialog knows nothing of stories or requests: each row brings its own action, and the
 * dialog only adds its closing to it.
 */
namespace Talevo.Story.Checkpoints;

/// <summary>The list from which the reader picks the checkpoint to go back to.</summary>
public sealed class UIResetCheckpointDialog : UIDialogBase
{
    public Node contentParent = null!;
    public UIResetCheckpoint resetCheckpointTemplate = null!;

    public void Setup(SetupParam param)
    {
        foreach (var row in param.checkpointParam)
            resetCheckpointTemplate.Instantiate(contentParent).Setup(row, () => DoClose());
    }

    public readonly record struct SetupParam(UIResetCheckpoint.SetupParam[] checkpointParam);
}

/// <summary>One checkpoint of that list, with its price.</summary>
public sealed class UIResetCheckpoint : Component
{
    public UIRichText titleText = null!;
    public UIText costText = null!;
    public UIAssetLoading image = null!;
    public ButtonManager button = null!;

    public void Setup(SetupParam param, Action closeDialog)
    {
        titleText.SetMessage(param.title);
        costText.Text = $"{param.cost}";
        image.LoadImage(param.loadImage);
        // Combined delegates run in order, so the row's action comes first and the list closes
        // after it. For UIResetStory this means the confirmation is opened before the list goes
        // away.
        button.AddAndReplaceListener(param.onClick + closeDialog);
    }

    public readonly record struct SetupParam(Action<Action<Sprite?>> loadImage, int cost, string title, Action onClick);
}
