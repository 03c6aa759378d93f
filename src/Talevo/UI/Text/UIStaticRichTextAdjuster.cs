namespace Talevo.UI.Text;

/// <summary>Keeps the Thai marks of the label beside it adjusted when others write its text.</summary>
public sealed class UIStaticRichTextAdjuster : Component
{
    Label? text;

    public void AdjustText()
    {
        if (text is { ChangedSinceDrawn: true })
            text.Text = ThaiScript.Adjust(text.Text);
    }

    protected override void OnCreate()
    {
        text = Node.Get<Label>();
        AdjustText();
    }

    protected override void OnUpdate() => AdjustText();
}
