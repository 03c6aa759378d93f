/*
 * Shows a reader pass as a bar with reward markers and a countdown. Setup stores the progress and
 * the time left, then asks for the marker template; when that arrives, SetupReward builds the
 * markers and UpdateBarValue moves the bar. The markers subscribe to _onUpdate, through which they
 * learn whether they are reached. Meanwhile OnUpdate refreshes the time and hides the node when
 * none is left.
 */
namespace Talevo.Shop.ReaderPass;

/// <summary>A story's reader pass: the episodes read so far, the reward at each step and the time left.</summary>
public sealed class UIReaderPassProgress : Component
{
    /// <summary>Lets the bar peep out from behind the marker that it has reached.</summary>
    const float Overshoot = 0.15f;

    public UIAssetLoading _backgroundLoader = null!;
    public UIText _title = null!;
    public UIText _timeLeftText = null!;
    public Slider _progressBar = null!;
    public Node _rewardParent = null!;

    AssetsLoader? _assetsLoader;
    int _currentProgress;
    double startTime;
    /// <summary>
    /// Infinite until Setup, so that UpdateTimeLeftText neither hides the node nor writes a time
    /// before there is one.
    /// </summary>
    double recvTimeLeft = double.PositiveInfinity;

    /// <summary>
    /// Holds one handler for each marker, and is emptied together with them in ClearOldChild.
    /// </summary>
    event Action<int>? _onUpdate;

    /// <param name="loadReward">Supplies the template of a marker.</param>
    public void Setup(
        AssetsLoader? assetsLoader,
        Action<Action<Sprite?>> backgroundLoader,
        Action<Action<Node?>>? loadReward,
        ReaderPassProgressV2 progress
    )
    {
        // Time.Real is noted beside the seconds left, so the countdown needs only the time passed
        // since then and no wall clock.
        _backgroundLoader.LoadImage(backgroundLoader);
        (_assetsLoader, startTime, recvTimeLeft) = (assetsLoader, Time.Real, progress.time_left);
        (_currentProgress, _progressBar.Max, _title.Text) = ((int)progress.progress, progress.max, progress.title);
        loadReward?.Invoke(template =>
        {
            // The template may arrive after this view is gone, or be missing or lack the marker
            // component; then no markers are built and the bar is not moved.
            if (!IsAlive || template?.Get<UIReaderPassReward>() is not { } marker)
                return;
            // The markers must subscribe before UpdateBarValue raises the event, or they would
            // miss this value.
            SetupReward(marker, progress.rewards);
            UpdateBarValue(progress.progress);
        });
    }

    /// <summary>The markers stand at equal steps, the last one at the bar's end, whatever they require.</summary>
    public void SetupReward(UIReaderPassReward rewardTemplate, ReaderPassRewardV2[] rewards)
    {
        ClearOldChild();
        foreach (var (i, reward) in rewards.Index())
        {
            // Both are declared inside the loop, so each handler below keeps its own marker and
            // requirement.
            var (marker, required) = (rewardTemplate.Instantiate(_rewardParent), (int)reward.required);
            marker.Setup(
                _currentProgress >= required,
                required,
                (int)reward.reward_id,
                (int)reward.quantity,
                reward.is_story_currency != 0,
                (name, show) => _assetsLoader?.LoadStoryCurrency(name, show)
            );
            // With four rewards the anchors are 0.25, 0.5, 0.75 and 1 of the parent's width. The
            // 1f keeps the division from being done in whole numbers.
            var step = new Vector2((i + 1f) / rewards.Length, 0.5f);
            marker.Node.Anchor(step, step).Position = Vector2.Zero;
            _onUpdate += value => marker.UpdateActived(value >= required);
        }
    }

    public void UpdateBarValue(float value)
    {
        _currentProgress = (int)MathF.Round(value);
        // Progress 3 puts the bar at 3.15, while 0 leaves it empty. The markers get the plain 3,
        // so the overshoot cannot unlock anything.
        _progressBar.Value = _currentProgress == 0 ? 0 : _currentProgress + Overshoot;
        _onUpdate?.Invoke(_currentProgress);
    }

    public void UpdateTimeLeftText()
    {
        // With 100 seconds received at 50 on the clock, 70 are left at 80.
        var left = recvTimeLeft - (Time.Real - startTime);
        if (left <= 0)
            Node.Active = false;
        else if (double.IsFinite(left))
            _timeLeftText.Text = Utility.ConvertSecondsToTimeString((int)left);
    }

    public void ClearOldChild()
    {
        // Dropped first, so that a later value does not reach destroyed markers.
        _onUpdate = null;
        // Walks a copy, since destroying a marker can change the list of children.
        foreach (var marker in _rewardParent.Children.ToArray())
            marker.DestroyNow();
    }

    protected override void OnUpdate() => UpdateTimeLeftText();

    [Template(ObjectDescriptor.BuilderFolder + "reader_pass")]
    static Node Template()
    {
        var view = new UIReaderPassProgress();
        var heading = Kit.Row(
            "Heading",
            Kit.Icon(Icons.CrownFilled, 52).Colored(Theme.RewardLight),
            Kit.BodyText("Title").Bold().Lines(1).Colored(Theme.OnColor).Flex().As(out view._title),
            Kit.IconText("TimeLeft", Icons.Clock).Colored(Theme.OnColor).Part("Text", out view._timeLeftText)
        );
        // The bar and the rewards panel are layers of one track, so the markers' fractions of the
        // panel's width line up with the bar.
        var track = Kit.Layers(
            "Track",
            Kit.ProgressBar("Bar", Theme.RewardLight).Backed(Theme.OnColor.WithAlpha(0.35f)).As(out view._progressBar),
            Kit.Panel("Rewards").As(out view._rewardParent)
        );
        return Kit.Column(
                "ReaderPass",
                Kit.Picture("Background")
                    .Stretched()
                    .As(out view._backgroundLoader)
                    .Part("Image", it => it.Set<Image>(image => image.Blur = 24)),
                // Solid on the left, where a banner has its lettering.
                Kit.Panel("Shade")
                    .Shaded(Theme.PrimaryDark, Theme.Primary.WithAlpha(0.8f), Theme.CardRadius, Axis.Horizontal)
                    .Stretched(),
                heading.Gap(16),
                track.Pad(8, 0, 64, 0).Tall(216)
            )
            .Pad(32, 24)
            .Gap(8)
            .Clipped(Theme.CardRadius)
            .With(view);
    }
}
