using Talevo.Story.Shared;

namespace Talevo.Story.Novel.Stage;

/// <summary>Shows one background at a time and cross-fades to the next.</summary>
public sealed class BackgroundManager : Component
{
    const float _MaxTime = 0.5f;

    /// <summary>How far a background reaches past the screen, so that neither a slide nor a shake shows its edge.</summary>
    static readonly Edges Overscan = new(-160, -50);

    public Image _BG = null!;

    /// <summary>Lies over the background and shows the picture before it while that fades.</summary>
    public Image _OldObj = null!;

    Routine? fade;

    public enum Mode
    {
        /// <summary>With room to slide.</summary>
        NONE,

        /// <summary>Covering just the screen.</summary>
        CG,
    }

    public void SetBG(Sprite? sprite, Mode mode)
    {
        fade?.Stop();
        (_OldObj.Sprite, _OldObj.Blur, _OldObj.Node.SizeDelta) = (_BG.Sprite, _BG.Blur, _BG.Node.SizeDelta);
        (_BG.Sprite, _BG.Blur) = (sprite, 0);
        _BG.Node.Fill(mode == Mode.CG ? default : Overscan);
        fade = StartRoutine(Fade());
    }

    public void RemoveBlurBackground() => StoryUtility.BlurObject([_BG.Node], 0, this);

    IEnumerator<Wait> Fade()
    {
        yield return Wait.Run(Routine.Over(_MaxTime, share => (_BG.Alpha, _OldObj.Alpha) = (share, 1 - share)));
        _OldObj.Sprite = null;
    }
}
