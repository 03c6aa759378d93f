namespace Talevo.Story.Script;

/// <summary>A paragraph, with its alignment keyword in lower case.</summary>
public sealed record LightNovelMessageCommand(string? Message, string Align) : ICommand;

/// <summary>A picture between paragraphs. A side that the script does not give is derived from the picture.</summary>
public sealed record LightNovelImgCommand(string? Image) : ICommand
{
    public float Width { get; set; }
    public bool IsDefaultWidth { get; set; } = true;
    public float Height { get; set; }
    public bool IsDefaultHeight { get; set; } = true;

    public void SetWidth(float value) => (Width, IsDefaultWidth) = (value, false);

    public void SetHeight(float value) => (Height, IsDefaultHeight) = (value, false);
}
