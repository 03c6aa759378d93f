namespace Talevo.Services.Devices;

/// <summary>Saves picture files to the device's gallery.</summary>
public static class Gallery
{
    public static void SaveToDevice(string fileName, string destinationPath) =>
        Platform.Gallery.SaveToGallery(fileName.Split('.')[0], destinationPath);
}
