/*
 * Drives one toast through its life: Setup fills it, FadeIn brings it up into place, OnUpdate
 * glides it while it stands, and FadeOut removes it. UIFeedbackRelation calls these in that order
 * and uses TranslatePos in between to make room for newcomers. Node.Y has one writer at a time:
 * the fades own it while _enableMove is false, OnUpdate while it is true.
 */
namespace Talevo.Story.Relations;

/// <summary>One toast of <see cref="UIFeedbackRelation"/>: an icon and a message, as wide as they need.</summary>
public sealed class FeedbackRelation : Component
{
    const float IMAGE_SIZE = 130;
    const float BG_HEIGHT = 100;
    const float TEXT_SIZE = 60;
    const float SPACE_SIZE = 30;
    const float MESSAGE_WIDTH_OFFSET = 35;
    const float FADE_IN_TIME = 0.25f;
    const float FADE_OUT_TIME = 0.25f;
    const float FADE_DISTANCE = 125;
    const float Glide = 0.25f;

    public Image _iconImg = null!;
    public Label _message = null!;
    public AlphaGroup _canvasGroup = null!;

    float _targetMove;
    bool _enableMove;
    /// <summary>
    /// Set once the icon loader has answered; FadeIn waits for it, so a toast whose loader never
    /// calls back stays invisible.
    /// </summary>
    bool init;

    public static Node Piece(out FeedbackRelation toast)
    {
        toast = new();
        return Kit.Row(
                "FeedbackRelation",
                Kit.Icon(Icons.HeartFilled, 80).Colored(Theme.Romance).Wide(IMAGE_SIZE).As(out toast._iconImg),
                Kit.ReadingText("Message", TEXT_SIZE).Bold().Lines(1).As(out toast._message)
            )
            .Pad(SPACE_SIZE / 2, 0, MESSAGE_WIDTH_OFFSET + SPACE_SIZE / 2, 0)
            .Tall(BG_HEIGHT)
            .AtMost(width: Screen.ReferenceSize.X - Theme.PageMargin)
            .Backed(Theme.Surface.WithAlpha(0.96f), new Corners(0, BG_HEIGHT / 2, BG_HEIGHT / 2, 0))
            .Raised(Theme.FloatingShadow)
            .Pinned(Anchor.Left)
            .As(out toast._canvasGroup)
            .Set<AlphaGroup>(group => group.BlocksInput = false)
            .With(toast);
    }

    public void Setup(Action<Action<Sprite?>> image, string message)
    {
        _message.Text = message;
        _canvasGroup.Alpha = 0;
        image(icon =>
        {
            // A null icon keeps the template's tinted heart; a loaded one is set to white so that
            // the heart's tint does not colour it.
            if (icon is not null)
                (_iconImg.Sprite, _iconImg.Color) = (icon, Color.White);
            init = true;
        });
    }

    /// <summary>Glides up by this much more.</summary>
    public void TranslatePos(float y) => _targetMove += y;

    public IEnumerator<Wait> FadeIn()
    {
        yield return Wait.Until(() => init);
        Node.Y = -FADE_DISTANCE;
        // The elapsed seconds serve directly as the weight towards the goal, so the steps only
        // approach it and the assignment after the loop sets the exact end. With frames of 0.1 s,
        // Y goes -125, -112.5, -90 and then 0.
        for (var t = Time.Delta; t <= FADE_IN_TIME; t += Time.Delta)
        {
            _canvasGroup.Alpha = float.Lerp(_canvasGroup.Alpha, 1, t);
            Node.Y = float.Lerp(Node.Y, 0, t);
            yield return Wait.NextFrame;
        }
        (Node.Y, _canvasGroup.Alpha, _enableMove) = (0, 1, true);
    }

    /// <summary>Rises, fades and destroys the toast.</summary>
    public IEnumerator<Wait> FadeOut()
    {
        // Stops OnUpdate from pulling Y back to _targetMove during the rise.
        _enableMove = false;
        var origin = Node.Y;
        yield return Wait.Run(
            Routine.Over(
                FADE_OUT_TIME,
                share => (Node.Y, _canvasGroup.Alpha) = (origin + FADE_DISTANCE * share, 1 - share)
            )
        );
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        // Covers a quarter of the remaining way per frame: a push of 130 gives 32.5, then about
        // 56.9, and snaps once less than 0.1 is left.
        if (_enableMove)
            Node.Y = Math.Abs(_targetMove - Node.Y) < 0.1f ? _targetMove : float.Lerp(Node.Y, _targetMove, Glide);
    }
}
