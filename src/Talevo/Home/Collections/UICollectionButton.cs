namespace Talevo.Home.Collections;

/// <summary>The card of one set of pictures, with how many of them the reader has.</summary>
public sealed class UICollectionButton : Component
{
    public UIText collectionName = null!;
    public UIText collectionCount = null!;
    public ButtonManager button = null!;
    public UIAssetLoading collectionImage = null!;
    public Node unlockLabel = null!;
    public UIText remainTimeText = null!;
    public CountdownTimerUI countTimeUI = null!;

    /// <param name="callback">Runs behind the loading overlay, which it has to close.</param>
    public void Setup(
        string name,
        string count,
        Action<Action<Sprite?>> loadImage,
        Action callback,
        UnlockParam unlock = default
    )
    {
        (collectionName.Text, collectionCount.Text) = (name, count);
        collectionImage.LoadImage(loadImage);
        button.AddAndReplaceListener(callback, showLoading: true);
        unlockLabel.Active = unlock is { unlockable: true, remainTime: > 0 };
        countTimeUI.SetupTimer(
            CountdownTimerUI.TimerType.Short,
            Utility.ConvertSecondToDateTime((int)Math.Min(unlock.remainTime, int.MaxValue)),
            remainTimeText,
            "หมดเวลาสำหรับการปลดล็อก"
        );
    }

    /// <summary>Whether, and for how many more seconds, the set's pictures can be bought.</summary>
    public readonly record struct UnlockParam(bool unlockable, ulong remainTime);

    /// <summary>A set as the story preview lists it.</summary>
    public sealed record Param(
        string Name,
        int CollectCount,
        int CollectMax,
        Action<Action<Sprite?>> LoadImage,
        Action Callback
    );
}
