namespace Talevo.UI.Text;

/// <summary>A label that adjusts the Thai marks of every text set on it.</summary>
public sealed class UIText : Label
{
    protected override string Accept(string text) => ThaiScript.Adjust(text);
}
