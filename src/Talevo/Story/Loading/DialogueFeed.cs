using Talevo.Story.Script;

namespace Talevo.Story.Loading;

/// <summary>Preloads the parts of a dialogue side by side and hands them on in story order.</summary>
/// <param name="preload">Loads what some commands name, then calls back.</param>
public sealed class DialogueFeed(
    Action<IReadOnlyList<ICommand>, Action> preload,
    Action<IReadOnlyList<ICommand>> deliver
)
{
    public DialogueFeed(RoomResourcePreloader preloader, Action<IReadOnlyList<ICommand>> deliver)
        : this((commands, done) => preloader.Preload(commands, done), deliver) { }

    readonly List<Part> parts = [];
    bool started;

    /// <summary>Opens the feed with the part the room came with, ahead of any that arrived meanwhile.</summary>
    public void Start(IReadOnlyList<ICommand> first)
    {
        started = true;
        Insert(0, first);
    }

    public void Add(IReadOnlyList<ICommand> commands) => Insert(parts.Count, commands);

    void Insert(int index, IReadOnlyList<ICommand> commands)
    {
        var part = new Part(commands);
        parts.Insert(index, part);
        preload(commands, () => Loaded(part));
    }

    void Loaded(Part part)
    {
        part.IsLoaded = true;
        while (started && parts is [{ IsLoaded: true } next, ..])
        {
            parts.RemoveAt(0);
            deliver(next.Commands);
        }
    }

    sealed class Part(IReadOnlyList<ICommand> commands)
    {
        public IReadOnlyList<ICommand> Commands => commands;
        public bool IsLoaded { get; set; }
    }
}
