namespace Talevo.Engine.Animation;

/// <summary>Movement towards a target that may change from frame to frame.</summary>
public static class Smoothing
{
    /// <summary>One step of a critically damped spring that lags about <paramref name="smoothTime"/> seconds behind.</summary>
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float elapsed)
    {
        // The closed form of the spring, so a long frame is as stable as a short one.
        var stiffness = 2 / MathF.Max(smoothTime, 0.0001f);
        var gap = current - target;
        var drift = velocity + stiffness * gap;
        var decay = MathF.Exp(-stiffness * elapsed);
        var nextGap = (gap + drift * elapsed) * decay;
        if (gap * nextGap < 0)
        {
            velocity = 0;
            return target;
        }

        velocity = (velocity - stiffness * drift * elapsed) * decay;
        return target + nextGap;
    }
}
