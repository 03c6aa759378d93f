/*
 * Offers four share buttons, of which Setup gives the Android pair an action and disables the iOS
 * pair. Build creates the picture and the buttons and stores them in the fields, so it has to run
 * before Setup. Both working buttons end in NativeShareHelper.Share, one with a link and one with
 * a picture.
 */
namespace Talevo.Tools.Developer;

/// <summary>A developer's dialog for trying out the share operation.</summary>
public sealed class UIShareDialog : UICloseable
{
    public const string Template = "Templates/ShareDialog";

    public Image mockShareImage = null!;
    public ButtonManager androidShareText = null!;
    public ButtonManager androidShareImg = null!;
    public ButtonManager iosShareText = null!;
    public ButtonManager iosShareImg = null!;

    public void Setup()
    {
        // Story 1 serves as the sample whose deep link is shared as text.
        androidShareText.AddAndReplaceListener(() => NativeShareHelper.Share(new(Const.GetDeepLinksToStory(1))));
        // The text is empty so that the picture goes alone; its sprite is read at the press, not
        // during Setup.
        androidShareImg.AddAndReplaceListener(() => NativeShareHelper.Share(new("", image: mockShareImage.Sprite)));
        // This build shares one way on every system, so the other pair is shown switched off rather than dead.
        foreach (var ios in (ButtonManager[])[iosShareText, iosShareImg])
        {
            ios.AddAndReplaceListener(null);
            ios.Interatable(false);
        }
    }

    [Template(ResourceLoader.UIFolder + Template)]
    static Node Build()
    {
        var view = new UIShareDialog();
        return Kit.Dialog(
                view,
                Kit.Art("gift", 320, 320).As(out view.mockShareImage),
                Kit.ButtonColumn(
                    Kit.SecondaryButton("AndroidText", "แชร์ข้อความ (Android)", out view.androidShareText),
                    Kit.SecondaryButton("AndroidImage", "แชร์รูปภาพ (Android)", out view.androidShareImg),
                    Kit.SecondaryButton("IosText", "แชร์ข้อความ (iOS)", out view.iosShareText),
                    Kit.SecondaryButton("IosImage", "แชร์รูปภาพ (iOS)", out view.iosShareImg)
                )
            )
            .Titled("ทดสอบการแชร์")
            .Closable();
    }
}
