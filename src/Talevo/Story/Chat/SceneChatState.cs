using Talevo.Story.Loading;
using Talevo.Story.Script;
using Talevo.Story.Shared;

namespace Talevo.Story.Chat;

/// <summary>A chat room's commands: the history to replay, and a buffer that the server's dialogue parts fill.</summary>
public sealed class SceneChatState : ISceneState
{
    readonly DialogueFeed feed;

    /// <summary>Listens at once, so that a part which arrives while the scene loads is kept.</summary>
    public SceneChatState(Param room)
    {
        Room = room;
        feed = new(StoryResourcePreloader, commands => commands.ToList().ForEach(CommandBuffer.Enqueue));
        StoryResourcePreloader.ShowOverlayWhileLoading();
        Services.Receiver.OnChatDialog += OnReciveDialog;
    }

    public Param Room { get; }
    public RoomServices Services => Room.Services;
    public RoomResourcePreloader StoryResourcePreloader => Services.RoomResourcePreloader;
    public Queue<ICommand> CommandHistory { get; private set; } = [];
    public Queue<ICommand> CommandBuffer { get; } = [];

    /// <summary>Decodes the history, whose assets the Loading scene has loaded, and tells the server of the arrival.</summary>
    public void SceneLoaded()
    {
        Services.GuardScript(() => CommandHistory = new(Room.DecodedPreviousCommand ?? Decode(Room.PreviousDialog)));
        NetworkHelper.SendSceneChatAck();
    }

    /// <summary>Starts the player, and then lets the current dialogue into the buffer.</summary>
    public void RequestStart(Action action)
    {
        action();
        Services.GuardScript(() => feed.Start(Decode(Room.CurrentDialog)));
    }

    public void OnReciveDialog(string data) => Services.GuardScript(() => feed.Add(Decode(data)));

    public void Cleanup()
    {
        Services.Receiver.OnChatDialog -= OnReciveDialog;
        Services.GameState.GetWallet().Cleanup();
    }

    ICommand[] Decode(string? script) => Decoder.ChatDecode(script, Decoder.Naming(Room.PlayerName));

    /// <summary>What a chat room is entered with.</summary>
    /// <param name="PlayerName">Takes the place of "{me}".</param>
    /// <param name="AvatarId">The reader's avatar, which stands in for the key "me" unless it is empty.</param>
    public sealed record Param(
        RoomServices Services,
        string PlayerName,
        string RoomName,
        string? PreviousDialog,
        string CurrentDialog,
        string AvatarId = "",
        string Theme = ""
    )
    {
        /// <summary>When given, <see cref="PreviousDialog"/> is not decoded again.</summary>
        public IReadOnlyList<ICommand>? DecodedPreviousCommand { get; init; }

        /// <summary>Only kept: in the story preview, the end of a chat does not move the story on.</summary>
        public IStoryProgress? LocalStoryStateHelper { get; init; }
    }
}
