namespace Talevo.Tools.Preview.Files;

/// <summary>An author's mistake that makes one file of a story unusable.</summary>
public sealed class StoryFileException(string file, string message) : FormatException(message)
{
    /// <summary>The path within the story's folder.</summary>
    public string File => file;
}
