namespace Talevo.Engine.Animation;

/// <summary>The shape of a movement over time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    OutCubic,
    InOutSine,
    OutExpo,
    OutBack,
    Spring,
}
