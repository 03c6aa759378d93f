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
        button.AddAndReplaceListener(() => Zoom(sprite));
    }

    /// <summary>Shows the picture full screen, where the back key closes it rather than the page it covers.</summary>
    public static void Zoom(Sprite sprite)
    {
        var viewer = UIZoomImage.New(sprite).Require<UIZoomImage>();
        var back = AndroidBackButton.AddAction(new(() => viewer.DoClose(), RemoveFromQueue: true));
        viewer.AddCleanupEvent(() => AndroidBackButton.RemoveAction(back));
    }
}
