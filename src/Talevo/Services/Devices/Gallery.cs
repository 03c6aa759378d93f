namespace Talevo.Services.Devices;

/// <summary>Saves picture files to the device's gallery.</summary>
public static class Gallery
{
    /// <returns>Where the reader finds the picture.</returns>
    public static string SaveToDevice(string fileName, string destinationPath) =>
        Platform.Gallery.SaveToGallery(fileName.Split('.')[0], destinationPath);
}
