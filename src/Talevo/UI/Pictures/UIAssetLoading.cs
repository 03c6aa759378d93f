namespace Talevo.UI.Pictures;

/// <summary>The slot of a picture that arrives later: a loading look until it is there, then the picture.</summary>
public sealed class UIAssetLoading : Component
{
    public Image? image;

    /// <summary>What is shown once the picture is there.</summary>
    public Node? UI;

    public Node? loading;

    // A recycled card asks again before its last answer came; that answer is another story's cover.
    uint latestRequest;

    public Image GetImage() => image!;

    public void LoadImage(Action<Action<Sprite?>>? loadImage, bool adjustImageRatio = false)
    {
        ShowLoading();
        var request = latestRequest;
        if (!image.Exists())
            return;
        loadImage?.Invoke(sprite =>
        {
            if (!Awaits(request))
                return;
            image.Sprite = sprite;
            ShowLook(loaded: true);
            if (adjustImageRatio && sprite is not null)
                image.Node.Get<AspectFit>()?.Ratio = sprite.Width / sprite.Height;
        });
    }

    /// <summary>For a loader that puts the picture into <see cref="GetImage"/> itself and then says so.</summary>
    public void LoadImage(Action<Action>? loadImage)
    {
        ShowLoading();
        var request = latestRequest;
        if (!image.Exists())
            return;
        loadImage?.Invoke(() =>
        {
            if (Awaits(request))
                ShowLook(loaded: true);
        });
    }

    /// <summary>Goes back to the loading look; an answer still to come is dropped.</summary>
    public void ShowLoading()
    {
        latestRequest++;
        ShowLook(loaded: false);
    }

    bool Awaits(uint request) => request == latestRequest && image.Exists();

    void ShowLook(bool loaded)
    {
        UI?.Active = loaded;
        loading?.Active = !loaded;
    }
}
