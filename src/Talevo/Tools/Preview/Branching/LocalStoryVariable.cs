namespace Talevo.Tools.Preview.Branching;

/// <summary>A story variable; its value is never negative.</summary>
public sealed record StoryVariableData(string name, int value);

/// <summary>The story variables of the preview, which all its screens share and nothing saves.</summary>
public static class LocalStoryVariable
{
    /// <summary>Gives the name, the stored value and whether the variable is new.</summary>
    public static event Action<string, int, bool>? onVariableUpdated
    {
        add => Current.Updated += value;
        remove => Current.Updated -= value;
    }

    static Held Current => Held.Of;

    public static StoryVariableData? Get(string name) => Current.Variables.GetValueOrDefault(name);

    public static List<StoryVariableData> GetAllVariables() => [.. Current.Variables.Values];

    public static void SetVariableValue(string name, int value, bool invokeOnUpdateAction = false, bool isNew = false)
    {
        var stored = Current.Variables[name] = new(name, Math.Max(value, 0));
        if (invokeOnUpdateAction)
            Current.Updated?.Invoke(name, stored.value, isNew);
    }

    /// <summary>Adds to a variable, which starts at 0 when it is new.</summary>
    public static void UpdateVariable(string name, int change)
    {
        var current = Get(name);
        var sum = int.CreateSaturating((long)change + (current?.value ?? 0));
        SetVariableValue(name, sum, invokeOnUpdateAction: true, isNew: current is null);
    }

    public static void Remove(string name) => Current.Variables.Remove(name);

    sealed class Held : WorldHeld<Held>
    {
        public readonly OrderedDictionary<string, StoryVariableData> Variables = [];
        public Action<string, int, bool>? Updated;
    }
}
