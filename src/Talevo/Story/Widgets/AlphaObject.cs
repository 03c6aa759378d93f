namespace Talevo.Story.Widgets;

/// <summary>A part of a <see cref="ChatTransition"/>'s box that fades with its slide.</summary>
public sealed class AlphaObject : Component
{
    public float _Min;
    public float _Max = 1;

    public void BCAlphaObjectUpdate(float a)
    {
        foreach (var graphic in Node.Components.OfType<Graphic>())
            graphic.Alpha = float.Lerp(_Min, _Max, a);
    }
}
