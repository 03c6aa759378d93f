/*
 * Keeps a label in step with a slider: creation writes the text once and subscribes to the
 * slider's changes, and both go through Describe.
 */
using static System.FormattableString;

namespace Talevo.UI.Behaviours;

/// <summary>Writes a slider's value into a label.</summary>
public sealed class TextProgressbar : Component
{
    public Slider? slider;
    public Label? text;

    /// <summary>The form of the text: "25.00%", "50" or "50/200".</summary>
    public enum Mode
    {
        Percentage,
        Current,
        CurrentMax,
    }

    /// <summary>
    /// Read each time a text is made, so setting it after creation shows only at the slider's next
    /// change.
    /// </summary>
    public Mode TextMode { get; set; }

    protected override void OnCreate()
    {
        if (slider is null || text is null)
            return;
        slider.Changed.Add(_ => text.Text = Describe(slider));
        text.Text = Describe(slider);
    }

    string Describe(Slider bar) =>
        TextMode switch
        {
            Mode.Percentage => Invariant($"{bar.Normalized * 100:N2}%"),
            Mode.Current => Invariant($"{bar.Value:N0}"),
            _ => Invariant($"{bar.Value:N0}/{bar.Max:N0}"),
        };
}
