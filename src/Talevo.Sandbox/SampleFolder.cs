namespace Talevo.Sandbox;

/// <summary>Finds the sample content: beside a published program, or else in the source tree that it was built in.</summary>
public static class SampleFolder
{
    /// <exception cref="DirectoryNotFoundException">There is none.</exception>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var samples = Path.Combine(folder.FullName, "samples");
            if (Directory.Exists(Path.Combine(samples, "app")))
                return samples;
        }
        throw new DirectoryNotFoundException($"There is no samples folder in or above {AppContext.BaseDirectory}.");
    }
}
