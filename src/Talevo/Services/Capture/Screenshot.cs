namespace Talevo.Services.Capture;

/// <summary>Saves a picture of the screen to the gallery, with a white flash.</summary>
public sealed class Screenshot : Component
{
    readonly string fileName;
    readonly CaptureCallback? callback;

    Screenshot(string fileName, CaptureCallback? callback) => (this.fileName, this.callback) = (fileName, callback);

    /// <summary>How a capture ended.</summary>
    public enum Result
    {
        Ok,
        Failed,
    }

    /// <summary>
    /// Receives the outcome and, on success, the path of the picture in the profile and where the gallery keeps the
    /// reader's copy.
    /// </summary>
    public delegate void CaptureCallback(Result result, string? path, string? inGallery);

    public static void Capture(CaptureCallback? callback) =>
        Capture(FormattableString.Invariant($"screenshot-{Time.LocalNow:yyyy-MM-dd-HH-mm-ss}"), callback);

    public static void Capture(string filename, CaptureCallback? callback) =>
        new Node("QOR_GALLERY").With(new Screenshot($"{filename}.png", callback)).Spawn();

    protected override void OnStart() => StartRoutine(Run());

    IEnumerator<Wait> Run()
    {
        yield return Wait.EndOfFrame;
        var destination = Path.Combine(World.Current.Host.ProfileFolder, fileName);
        if (TrySave(destination) is not { } inGallery)
        {
            Finish(Result.Failed, null, null);
            yield break;
        }
        yield return Wait.Run(Flash());
        Finish(Result.Ok, destination, inGallery);
    }

    // The picture is drawn and written here, at once, so there is no file to wait for; one that cannot be written is
    // told as a failure, where waiting for it would leave the caller waiting for ever.
    string? TrySave(string destination)
    {
        try
        {
            // The guest card, which shows a password, is among the things captured.
            AtomicFile.Write(destination, World.Current.CapturePng());
            return Gallery.SaveToDevice(fileName, destination);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    IEnumerator<Wait> Flash()
    {
        // The flash stops the pointer, or a double tap would save a picture of the flash.
        new Node("QOR_GALLERY_EFFECT")
            .With(OverlaySettings.Panel(OverlaySettings.FlashOrder))
            .With(new Box(), out var white)
            .Spawn(Node);
        while (white.Alpha > 0)
        {
            yield return Wait.EndOfFrame;
            white.Alpha = Math.Max(0, white.Alpha - Time.Delta);
        }
    }

    void Finish(Result result, string? path, string? inGallery)
    {
        Node.Destroy();
        callback?.Invoke(result, path, inGallery);
    }
}
