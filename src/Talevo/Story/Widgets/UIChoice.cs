/*
 * Fills one row of a choice box from a Param that StoryUtility.CreateChoice builds for each
 * option. The tap callback already holds the option's index, so the row need not know its own
 * place.
 */
namespace Talevo.Story.Widgets;

/// <summary>One option of a choice box.</summary>
public sealed class UIChoice : Component
{
    public WordCut msgWordCut = null!;
    public ButtonManager button = null!;
    public UICurrencyCount cost = null!;

    public void Setup(Param param)
    {
        if (param.Font is { } font)
            msgWordCut.Label.Font = font;
        msgWordCut.SetMessage(param.Msg);
        // A price of 0 or less hides the amount, so a free option shows no "0".
        cost.Node.Active = param.Cost > 0;
        cost.Setup(param.Cost);
        button.SetColorTint(new(Highlighted: param.HighlightChoiceColor, Selected: param.SelectChoiceColor));
        button.AddListener(param.OnSelectChoice);
    }

    /// <summary>Without a font or a colour, the template's own stays.</summary>
    public readonly record struct Param(
        string Msg,
        int Cost,
        Action OnSelectChoice,
        Font? Font = null,
        Color HighlightChoiceColor = default,
        Color SelectChoiceColor = default
    );
}
