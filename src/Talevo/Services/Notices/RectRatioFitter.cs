namespace Talevo.Services.Notices;

/// <summary>Sizes its node to a ratio within a target, once, when it is first active.</summary>
public sealed class RectRatioFitter : Component
{
    public Node? Target { get; set; }

    public float Ratio { get; set; } = 1;

    public Action<Node>? Callback { get; set; }

    public void Setup(Node target, float ratio, Action<Node>? callback = null) =>
        (Target, Ratio, Callback) = (target, ratio, callback);

    protected override void OnCreate()
    {
        if (Target is null)
            return;
        Node.Size =
            Node.Width > Target.Width
                ? new(Target.Width, Target.Width / Ratio)
                : new(Target.Height * Ratio, Target.Height);
        Callback?.Invoke(Node);
    }
}
