namespace Talevo.Shop.Mail;

/// <summary>A picture of a mail, which opens full screen when tapped.</summary>
public sealed class UIMailImageContent : Component
{
    const float WidestShare = 0.9f;

    public Image image = null!;
    public AspectFit fitter = null!;
    public ButtonManager button = null!;

    public void SetImage(Sprite sprite)
    {
        if (!IsAlive)
            return;
        var parent = Node.Parent!;
        parent.LayOut();
        image.Sprite = sprite;
        image.Node.Width = Math.Min(sprite.Width, parent.Width * WidestShare);
        fitter.Ratio = sprite.Width / sprite.Height;
        button.AddAndReplaceListener(() => UIZoomImage.New(sprite));
    }
}
