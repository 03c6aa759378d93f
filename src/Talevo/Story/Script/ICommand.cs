namespace Talevo.Story.Script;

/// <summary>One entry of a room's script. It carries data only: each reader acts on the kinds it knows.</summary>
public interface ICommand;

/// <summary>A command that puts one asset on a layer, or clears the layer.</summary>
public abstract record LayerCommand : ICommand
{
    /// <summary>The asset name that clears a layer.</summary>
    public const string Empty = "empty";

    protected LayerCommand(string? asset) => IsEmpty = asset is null or Empty;

    public bool IsEmpty { get; }

    /// <summary>The lenient test that sounds, avatars and a chat's full-screen pictures use.</summary>
    public static bool IsEmptyInAnyCase(string name) => name.Equals(Empty, StringComparison.OrdinalIgnoreCase);
}

/// <summary>A choice box, with the story state that it stands for.</summary>
public interface IChoiceCommand : ICommand
{
    ChoiceData[] Choice { get; }
    string? State { get; }
}

/// <summary>One option of a choice box and its price in diamonds.</summary>
public sealed record ChoiceData(string Choice, int Cost);
