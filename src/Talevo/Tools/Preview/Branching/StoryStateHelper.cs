using Talevo.Engine.Data;
using Talevo.Story.Shared;
using Talevo.Tools.Preview.Files;

namespace Talevo.Tools.Preview.Branching;

/// <summary>A story's room list and the author's place in it, which decides the next room as a server would.</summary>
public sealed class StoryStateHelper : IStoryProgress
{
    const string _loadLabelKey = "storyLabel";
    const string _loadActiveConditionKey = "activeCheckNextRoom";

    readonly OrderedDictionary<string, StoryRoomNode> storyRoomLebel = [];
    readonly Dictionary<string, int> storyRoomIndex = [];
    readonly List<StoryNode> storyNodeList = [];

    public StoryStateHelper() => LoadCurrentState();

    public string CurrentLabel { get; private set; } = "";

    /// <summary>Next-room mode: only the current room can be played.</summary>
    public bool IsActiveNextRoomCondition { get; private set; }

    public void LoadCurrentState() =>
        (CurrentLabel, IsActiveNextRoomCondition) = (
            Preferences.GetString(_loadLabelKey),
            Preferences.GetInt(_loadActiveConditionKey) == 1
        );

    /// <summary>Reads the room list, logging and skipping each faulty entry, and hands on the rooms in file order.</summary>
    public void LoadStory(ToolAssetsLoader assetsLoader, Action<IReadOnlyList<StoryRoomNode>> onComplete) =>
        assetsLoader.LoadStoryData(entries =>
        {
            foreach (var (index, entry) in (entries ?? []).Index())
            {
                try
                {
                    Add(StoryNode.Read(entry as YamlMap ?? throw new FormatException("It is not a map.")));
                }
                catch (FormatException e)
                {
                    Log.Error($"{DataFolder.RoomList}: entry {index + 1} is skipped. {e.Message}");
                }
            }
            onComplete(storyRoomLebel.Values);
        });

    /// <summary>The current room; without one, the list's first node if that is a room.</summary>
    public StoryRoomNode? GetStoryRoom()
    {
        var current = storyRoomLebel.GetValueOrDefault(CurrentLabel);
        return (CurrentLabel == "" || current is null) && storyNodeList is [StoryRoomNode first, ..] ? first : current;
    }

    /// <summary>The label that follows a node, which a fork need not take from the list; empty when nothing follows.</summary>
    /// <exception cref="FormatException">A condition cannot be read.</exception>
    public string GetNextRoom(int currentIndex) =>
        storyNodeList.ElementAtOrDefault(currentIndex + 1) switch
        {
            StoryRoomNode room => room.label,
            StoryGotoNode { labels: [.., var fallback] lines } => Split(
                lines.SkipLast(1).FirstOrDefault(Holds) ?? fallback
            )[0],
            _ => "",
        };

    /// <summary>Moves on from the current label, whichever room was played.</summary>
    public void ExitRoom()
    {
        try
        {
            if (CurrentLabel != "" && GetNextRoom(storyRoomIndex.GetValueOrDefault(CurrentLabel)) is [_, ..] next)
                SetCurrentLabel(next);
        }
        catch (FormatException e)
        {
            Log.Error($"{DataFolder.RoomList}: {e.Message}");
        }
    }

    public void EnterRoom(string label)
    {
        if (IsActiveNextRoomCondition)
            CurrentLabel = label;
    }

    public void SetCurrentLabel(string label) => Preferences.SetString(_loadLabelKey, CurrentLabel = label);

    public void UpdateActiveNextRoomCondition(bool active)
    {
        IsActiveNextRoomCondition = active;
        Preferences.SetInt(_loadActiveConditionKey, active ? 1 : 0);
    }

    static string[] Split(string line) => line.Split(" if ");

    static bool Holds(string line) =>
        Split(line) is not [_, var condition, ..] || StoryConditionHelper.CheckCondition(condition.Trim());

    void Add(StoryNode? node)
    {
        if (node is StoryRoomNode room)
        {
            if (!storyRoomLebel.TryAdd(room.label, room))
                throw new FormatException($"The label \"{room.label}\" is repeated.");
            storyRoomIndex[room.label] = storyNodeList.Count;
        }
        if (node is not null)
            storyNodeList.Add(node);
    }
}
