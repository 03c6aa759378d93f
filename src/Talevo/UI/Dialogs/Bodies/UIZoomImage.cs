/*
 * Opens a picture viewer from a template and fills it with a ready sprite or one loaded by name.
 * Both New methods go through Open, which creates the viewer and runs the matching Setup; Load
 * then passes the picture to SetImage and tells the UIAssetLoading that it is done. A press in a
 * later frame closes the viewer, and so does the back key in the form opened by name.
 */
using static Talevo.Content.Stories.AssetsConfig.ImageWithThumb;

namespace Talevo.UI.Dialogs.Bodies;

/// <summary>Shows one picture over the whole screen until the reader presses anywhere.</summary>
public sealed class UIZoomImage : CloseUIEvent
{
    const string TemplateName = "ZoomImage";

    public UIAssetLoading? image;

    /// <summary>
    /// Stays None in the form given a ready sprite, which registers no back action.
    /// </summary>
    int backQueueIndex = AndroidBackButton.None;
    long openedInFrame;

    public static Node New(string sprite, ImageType type, AssetsLoader assetsLoader) =>
        Open(it => it.Setup(sprite, type, assetsLoader));

    /// <summary>This form does not answer the back key.</summary>
    public static Node New(Sprite? picture) => Open(it => it.Setup(picture));

    public void Setup(string spriteName, ImageType type, AssetsLoader assetsLoader)
    {
        // A type other than these three loads nothing, though the back action is still registered.
        if (type is ImageType.IMAGE or ImageType.BACKGROUND)
            Load(loaded => assetsLoader.LoadCG(spriteName, loaded));
        else if (type is ImageType.MINICG)
            Load(loaded => assetsLoader.LoadMiniCG(spriteName, loaded));
        backQueueIndex = AndroidBackButton.AddAction(new(() => DoClose(), RemoveFromQueue: true));
    }

    public void Setup(Sprite? picture) => Load(loaded => loaded(picture));

    /// <summary>
    /// A null picture leaves the image as it was.
    /// </summary>
    public void SetImage(Sprite? picture)
    {
        if (picture is null || image?.GetImage() is not { } shown)
            return;
        shown.Node.Get<AspectFit>()?.Ratio = picture.Width / picture.Height;
        shown.Sprite = picture;
    }

    protected override void OnStart() => openedInFrame = Time.Frame;

    protected override void OnUpdate()
    {
        // A quick click goes down in the very frame in which it opens the viewer.
        if (Pointer.WasPressed && Time.Frame > openedInFrame)
            DoClose();
    }

    protected override void OnDestroy()
    {
        // The viewer can also go by a press, so its back action is taken out here, or it would
        // outlive the viewer.
        AndroidBackButton.RemoveAction(backQueueIndex);
        base.OnDestroy();
    }

    static Node Open(Action<UIZoomImage> setup)
    {
        var viewer = Templates.Instantiate<UIZoomImage>(ResourceLoader.UIFolder + TemplateName);
        viewer.Node.Name = TemplateName;
        Freeze.Setup(viewer);
        setup(viewer);
        return viewer.Node;
    }

    /// <summary>
    /// Wraps a loader that yields a sprite into one that only signals its end, because SetImage
    /// places the picture itself. The signal is given for a null picture too, so a failed load does
    /// not leave the image waiting.
    /// </summary>
    void Load(Action<Action<Sprite?>> load) =>
        image?.LoadImage(
            (Action done) =>
                load(picture =>
                {
                    SetImage(picture);
                    done();
                })
        );
}
