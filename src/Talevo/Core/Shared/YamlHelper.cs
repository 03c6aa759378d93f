namespace Talevo.Core.Shared;

/// <summary>Reads configuration files from the disk.</summary>
public static class YamlHelper
{
    public static string Read(string path) => File.ReadAllText(path);
}
