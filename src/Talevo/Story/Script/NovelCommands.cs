namespace Talevo.Story.Script;

/// <summary>The visual novel's background.</summary>
public sealed record BGCommand(string BG) : LayerCommand(BG);

/// <summary>The visual novel's foreground picture.</summary>
public sealed record FGCommand(string FG) : LayerCommand(FG);

/// <summary>The visual novel's small foreground picture.</summary>
public sealed record FGMiniCommand(string FGMini) : LayerCommand(FGMini);

/// <summary>The visual novel's inset picture.</summary>
public sealed record NovelImageCommand(string Image) : LayerCommand(Image);

/// <summary>A line of dialogue, or narration when the character is "".</summary>
public sealed record NovelMessageCommand(string Message, string Character, string OverrideName) : ICommand;

/// <summary>Hides the dialogue box.</summary>
public sealed record NovelHideMessageCommand : ICommand;

/// <summary>Shakes a character, or the whole picture for the reader.</summary>
public sealed record ShakeCommand(ShakeCommand.Position Shake) : ICommand
{
    public enum Position
    {
        Left,
        Center,
        Right,
        Me,
    }
}

/// <summary>The visual novel's choice box.</summary>
public sealed record NovelChoiceCommand(ChoiceData[] Choice, string Character, string? State) : IChoiceCommand;

/// <summary>Puts a character in a pose on a slot of the stage, or clears the slot.</summary>
public sealed record NovelCharacterCommand(
    string Character,
    NovelCharacterCommand.Position PositionSlot,
    string Act,
    string? Transition
) : LayerCommand(Character)
{
    public enum Position
    {
        Left,
        Center,
        Right,
    }
}
