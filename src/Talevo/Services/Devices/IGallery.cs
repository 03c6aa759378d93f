namespace Talevo.Services.Devices;

/// <summary>The device's picture gallery.</summary>
public interface IGallery
{
    /// <summary>Copies a picture file into the gallery under a title.</summary>
    /// <returns>Where the reader finds the copy, in words or as a path to show.</returns>
    /// <exception cref="IOException">The picture could not be copied.</exception>
    string SaveToGallery(string title, string path);
}
