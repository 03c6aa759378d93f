namespace Talevo.Services.Notices;

/// <summary>The easing curves of the notice carousel, which unlike the engine's need not end exactly at 1.</summary>
public static class NoticeHelper
{
    /// <summary>The shape of a movement.</summary>
    public enum InterpolateFuntion
    {
        Linear,
        SquareIn,
        ExpoOut,
        CubicOut,
        CubicOutBack,
        Spring,
    }

    public static float GetFraction(float cur, float time, InterpolateFuntion easetype)
    {
        var r = cur / time;
        var s = r * r - 1;
        return easetype switch
        {
            InterpolateFuntion.SquareIn => r * r,
            InterpolateFuntion.ExpoOut => 1 - MathF.Pow(2, -10 * r),
            InterpolateFuntion.CubicOut => 1 - MathF.Pow(1 - r, 3),
            InterpolateFuntion.CubicOutBack => s * s * (2.5f * s + 1.5f) + 1,
            InterpolateFuntion.Spring => 1 - MathF.Exp(-6 * r) * MathF.Cos(2.5f * MathF.PI * r),
            _ => r,
        };
    }

    public static IEnumerator<Wait> DelayFrame(Action callback) => Routine.Delayed(Wait.EndOfFrame, callback);
}
