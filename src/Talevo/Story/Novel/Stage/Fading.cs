namespace Talevo.Story.Novel.Stage;

/// <summary>The half-second fade with which characters and inset pictures come and go.</summary>
public sealed class Fading : Component
{
    const float FadeImageTime = 0.5f;

    public static void In(Node node, Action? done)
    {
        node.Ensure<AlphaGroup>().Alpha = 0;
        node.Ensure<Fading>().FadeTo(1, done);
    }

    /// <summary>Fades the node out from where it stands and destroys it.</summary>
    public static void Out(Node node, Action? done = null)
    {
        node.Active = true;
        node.Ensure<Fading>().FadeTo(0, node.Destroy + done);
    }

    float target;
    Action? finished;
    bool fading;

    protected override void OnUpdate()
    {
        if (!fading)
            return;
        var group = Node.Ensure<AlphaGroup>();
        var step = Time.Delta / FadeImageTime;
        group.Alpha += Math.Clamp(target - group.Alpha, -step, step);
        if (Math.Abs(group.Alpha - target) > 1e-4f)
            return;
        (group.Alpha, fading) = (target, false);
        finished?.Invoke();
    }

    // A fade that is cut short reports nothing: whoever cut it short is now the one who waits.
    void FadeTo(float alpha, Action? done) => (target, finished, fading) = (alpha, done, true);
}
