/*
 * Fills one parent node with slots made from three templates: the saved checkpoints first, then
 * the empty places, then the entry that sells another slot. Setup keeps its parameter because the
 * click handlers and display switches in it are needed again at each rebuild, while UpdateData
 * brings only new checkpoints, slot count and price. Setup therefore has to run first: until then
 * the defaults apply, with no empty slots, no add slot and no click handlers.
 */
namespace Talevo.Story.Checkpoints;

/// <summary>The reader's checkpoint slots: the saved ones, the empty ones, and the offer of one more.</summary>
public sealed class CheckpointCategory : Component
{
    public ButtonManager? seeAllBtn;
    public ButtonManager? infoBtn;
    public Node parent = null!;
    public CheckpointSavedSlot? savedSlotTemplate;
    public CheckpointSlot? emptySlotTemplate;
    public CheckpointAddSlot? addSlotTemplate;

    SetupParam param = new([], 0, 0);

    public void Setup(SetupParam param)
    {
        this.param = param;
        seeAllBtn?.AddAndReplaceListener(param.onSeeAll);
        infoBtn?.AddAndReplaceListener(param.onInfoPressed);
        infoBtn?.Node.Active = param.showInfoBtn;
        CreateContent(param.slotCount, param.addSlotCost, param.checkpointDatas);
    }

    public void UpdateData(UpdateParam update)
    {
        ClearContent();
        CreateContent(update.slotCount, update.addSlotCost, update.checkpointDatas);
    }

    public void CreateContent(int slotCount, int addSlotCost, Checkpoint.CheckpointData[] datas)
    {
        // Take drops checkpoints beyond the slot count, so five checkpoints with three slots show
        // only the first three.
        foreach (var (index, data) in datas.Take(slotCount).Index())
            AddSavedSlot(index, data);
        // Counting on from the number of checkpoints gives the free places: with 2 checkpoints and
        // 5 slots, indexes 2, 3 and 4 make three empty slots. With as many checkpoints as slots,
        // or more, the loop makes none.
        for (var index = datas.Length; param.showEmptySlot && index < slotCount; index++)
            Add(emptySlotTemplate, "Missing checkpoint empty slot template")
                .Setup(param.onEmptyClick, param.enableEmptyClick);
        if (param.showAddSlot)
            Add(addSlotTemplate, "Missing checkpoint add slot template")
                .Setup(param.onAddClick, addSlotCost, GameType.CurrencyType.Diamond);
    }

    public void ClearContent() => parent.DestroyChildren();

    /// <summary>
    /// The click handler reads the param field when it runs, not when the slot is built, so it uses
    /// the parameter of the latest Setup.
    /// </summary>
    void AddSavedSlot(int index, Checkpoint.CheckpointData data) =>
        Add(savedSlotTemplate, "Missing checkpoint saved slot template")
            .Setup(
                () => param.onSavedSlotClick?.Invoke(data.storyId, data.label),
                data.title,
                data.episode_label,
                index,
                param.savedSlotClickMode,
                data.loadImage,
                param.showSavedLabel
            );

    /// <summary>
    /// A template is checked only when a slot of its kind is made, so one may stay null as long as
    /// its switch is off or there is nothing to show in it.
    /// </summary>
    T Add<T>(T? template, string ifMissing)
        where T : CheckpointSlot => (template ?? throw new InvalidOperationException(ifMissing)).Instantiate(parent);

    /// <param name="onSavedSlotClick">Takes the checkpoint's story id and label.</param>
    public sealed record SetupParam(
        Checkpoint.CheckpointData[] checkpointDatas,
        int slotCount,
        int addSlotCost,
        bool enableEmptyClick = false,
        bool showEmptySlot = false,
        bool showAddSlot = false,
        bool showInfoBtn = false,
        bool showSavedLabel = false,
        Action? onInfoPressed = null,
        Action? onEmptyClick = null,
        Action? onAddClick = null,
        Action<int, string>? onSavedSlotClick = null,
        Action? onSeeAll = null,
        SavedSlotMode savedSlotClickMode = SavedSlotMode.Delete
    );

    public readonly record struct UpdateParam(
        Checkpoint.CheckpointData[] checkpointDatas,
        int slotCount,
        int addSlotCost
    );
}
