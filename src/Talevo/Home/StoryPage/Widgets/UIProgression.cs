/*
 * Shows a gauge's value twice, as finished text and as a slider position from 0 to 100, so callers
 * must keep both in step.
 */
namespace Talevo.Home.StoryPage.Widgets;

/// <summary>One of a story's gauges.</summary>
public sealed class UIProgression : Component
{
    public UIText progressionName = null!;
    public UIText progressionValue = null!;
    public Slider progressionSlider = null!;

    public void Setup(string name, string valueText, float sliderValue) =>
        (progressionName.Text, progressionValue.Text, progressionSlider.Value) = (name, valueText, sliderValue);
}
