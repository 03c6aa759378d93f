/*
 * Shows one tile of a gallery. Its owner calls Setup for a picture the reader has, or Lock or
 * LockGold for one still closed, with SetupUnlockable on top where it can be opened. Setup keeps
 * the loader in loadThumbnailAction, and LoadThumbnail reads it from there.
 */
namespace Talevo.Home.Collections;

/// <summary>One picture of a gallery: a thumbnail, or a lock with perhaps an offer to open it.</summary>
public sealed class UIGalleryImage : Component
{
    public UIAssetLoading thumbnail = null!;
    public ButtonManager button = null!;
    public Node unlockableLabel = null!;
    public ButtonManager unlockButton = null!;
    public List<Node> winkEffect = [];
    public PageSelecter pageSelecter = null!;

    Action<Action<Sprite?>>? loadThumbnailAction;

    enum Look
    {
        Locked,
        LockedPremium,
        Unlocked,
    }

    public void Setup(Action<Action<Sprite?>>? loadThumbnail, bool premium, Action? callback)
    {
        loadThumbnailAction = loadThumbnail;
        if (premium)
            ActiveEffect();
        button.Node.Active = true;
        button.AddAndReplaceListener(callback);
        // A tile that does not run yet is left to OnEnable, which finds the loader stored above.
        if (IsRunning)
            LoadThumbnail();
    }

    public void Lock() => pageSelecter.SetSelectPage((int)Look.Locked);

    public void LockGold() => pageSelecter.SetSelectPage((int)Look.LockedPremium);

    public void Unlock() => pageSelecter.SetSelectPage((int)Look.Unlocked);

    public void SetupUnlockable(Action? callback)
    {
        unlockableLabel.Active = unlockButton.Node.Active = true;
        unlockButton.AddAndReplaceListener(callback);
    }

    public void ActiveEffect() => winkEffect.ForEach(sparkle => sparkle.Active = true);

    protected override void OnEnable() => LoadThumbnail();

    void LoadThumbnail()
    {
        // A tile without a loader, such as a locked one, starts nothing here. The request waits a
        // frame, and runs again each time the tile is enabled.
        if (loadThumbnailAction is { } load)
            StartRoutine(Routine.Delayed(Wait.NextFrame, () => thumbnail.LoadImage(load)));
    }
}
