using System.Globalization;
using Talevo.Story.Script;

namespace Talevo.Tools.Preview.Branching;

/// <summary>Does a server's work within one room: hands its commands out up to each choice, and applies what a choice sets.</summary>
public static class LocalStoryHelper
{
    [DeviceWide("a table written in the code, which nothing sets; splitting a text takes its separators as an array")]
    static readonly string[] UpdateOperators = ["+=", "-="];

    /// <summary>The reader that the commands are meant for.</summary>
    public enum StoryType
    {
        NOVEL,
        CHAT,
    }

    public static ChoiceData[]? currentChoice => Current.Choice;
    public static Action<IReadOnlyList<ICommand>>? sendCommand => Current.Param.onReceiveCommandsCallback;
    public static StoryType storyType => Current.Param.storyType;

    static Held Current => Held.Of;

    public static void Setup(SetupParam param) => Current.Param = param;

    /// <summary>Takes a room's commands, which then always end the room; none at all change nothing.</summary>
    public static void SetStoryCommands(ICommand?[] commands, Action? callback)
    {
        if (commands.Length == 0)
            return;
        ClearData();
        Current.storyCommands = commands[^1] is EndRoomCommand ? [.. commands] : [.. commands, new EndRoomCommand()];
        callback?.Invoke();
    }

    public static void SetLabelIndexDict(Dictionary<string, int> labelIndexDict) =>
        Current.labelIndexDict = labelIndexDict;

    public static void SetChoiceData(ChoiceData[]? choices) => Current.Choice = choices;

    /// <summary>The commands up to and with the next choice. Those after the last choice are given again on every call.</summary>
    public static ICommand[] GetCommandUntilAsk()
    {
        List<ICommand> portion = [];
        foreach (var command in Current.storyCommands.Skip(Current.currentCommandIndex))
        {
            if (command is null)
                break;
            portion.Add(command);
            if (command is not IChoiceCommand)
                continue;
            Current.currentCommandIndex += portion.Count;
            break;
        }
        return [.. portion];
    }

    public static ICommand[] GetCommandUntilAskFromLabel(string label)
    {
        if (!Current.labelIndexDict.TryGetValue(label, out var index))
            return [];
        Current.currentCommandIndex = index;
        return GetCommandUntilAsk();
    }

    /// <summary>Applies texts such as "trust += 5"; one of any other form is passed over.</summary>
    public static void UpdateVariable(IEnumerable<string> updates)
    {
        foreach (var update in updates)
        {
            if (
                update.Split(UpdateOperators, StringSplitOptions.TrimEntries) is [var name, var number]
                && int.TryParse(number, CultureInfo.InvariantCulture, out var amount)
            )
                LocalStoryVariable.UpdateVariable(name, update.Contains("+=") ? amount : -amount);
        }
    }

    /// <summary>Forgets the room; the set-up and the labels stay.</summary>
    public static void ClearData() =>
        (Current.storyCommands, Current.currentCommandIndex, Current.Choice) = ([], 0, null);

    /// <summary>Who is sent the commands.</summary>
    public readonly record struct SetupParam(
        Action<IReadOnlyList<ICommand>>? onReceiveCommandsCallback,
        StoryType storyType
    );

    sealed class Held : WorldHeld<Held>
    {
        public ICommand?[] storyCommands = [];
        public int currentCommandIndex;
        public ChoiceData[]? Choice;
        public Dictionary<string, int> labelIndexDict = [];
        public SetupParam Param;
    }
}

/// <summary>A named command with its payload.</summary>
public readonly record struct ReceiveCommand(string type, object? data);
