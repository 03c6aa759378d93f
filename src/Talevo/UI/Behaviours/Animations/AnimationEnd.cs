namespace Talevo.UI.Behaviours.Animations;

/// <summary>Turns the event at the end of a clip into one that views can listen to.</summary>
public sealed class AnimationEnd : Component
{
    public Signal OnEnd { get; } = new();

    public void OnAnimationEnd() => OnEnd.Invoke();
}
