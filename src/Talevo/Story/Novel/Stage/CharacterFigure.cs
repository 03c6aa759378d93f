namespace Talevo.Story.Novel.Stage;

/// <summary>A character as a bundle describes it: one child for each pose, named after it (docs/bundles.md).</summary>
public sealed class CharacterFigure : Component, IDescribed
{
    const float BreathTime = 3.6f;
    const float BreathDepth = 0.006f;

    /// <summary>The middle of a pose, from the point that the character stands on.</summary>
    static readonly Vector2 PosePosition = new(0, 8.5f * Camera.WorldUnit);

    public Animator animator = null!;

    public void Apply(ObjectDescriptor descriptor)
    {
        foreach (var (act, picture) in descriptor.Pictures)
        {
            AddPose(act, picture).Active = false;
            animator.Clips.Add(new(act, BreathTime, (node, t) => Breathe(node, act, t), Loop: true));
        }
    }

    /// <summary>Plays an animated character's pose, or its first one when it has none of that name.</summary>
    public void Play(string act)
    {
        var clip = animator.Clips.Find(it => it.Name == act) ?? animator.Clips.FirstOrDefault();
        animator.Play(animator.Opening = clip?.Name);
    }

    /// <summary>Shows a still pose: the picture when one is given, else the character's own of that name, else nothing.</summary>
    public void Pose(string act, Sprite? picture)
    {
        if (picture is not null)
            AddPose(act, picture);
        ShowOnly(Node, act);
    }

    [Template(ObjectDescriptor.BuilderFolder + "character")]
    static Node Build() =>
        Kit.Panel("Character").As(out Animator animator).With(new CharacterFigure { animator = animator });

    static void Breathe(Node figure, string act, float progress)
    {
        ShowOnly(figure, act);
        figure.Scale = new(1, 1 + BreathDepth * MathF.Sin(MathF.Tau * progress));
    }

    static void ShowOnly(Node figure, string act)
    {
        foreach (var pose in figure.Children)
            pose.Active = pose.Name == act;
    }

    Node AddPose(string act, Sprite picture) =>
        Kit.Image(act, picture).Pin(Anchor.Center, PosePosition).Sized(picture.Width, picture.Height).Spawn(Node);
}
