namespace Talevo.Services.Devices;

/// <summary>The device's picture gallery.</summary>
public interface IGallery
{
    /// <summary>Copies a picture file into the gallery under a title.</summary>
    /// <exception cref="IOException">The picture could not be copied.</exception>
    void SaveToGallery(string title, string path);
}
