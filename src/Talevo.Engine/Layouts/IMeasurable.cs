namespace Talevo.Engine.Layouts;

/// <summary>A component whose content asks for room. It calls <see cref="Node.InvalidateLayout"/> when that changes.</summary>
public interface IMeasurable
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
