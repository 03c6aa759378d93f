/*
 * Plays a reader against its own TestSandbox without any app, for tests of the server's answers.
 * Connect signs in and sets handlers that store the latest home, page, room and passage in
 * properties; a test calls Ask or a helper and then reads them. Chat, novel and light-novel
 * messages use different decoders but end in the same Passage, on which OptionCount and PlayOut
 * work. Balances are read from the server, not from messages.
 */
using Talevo.Protocol;
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Economy;
using Talevo.Story.Script;
using static Talevo.Protocol.ApiTranslator;

namespace Talevo.Tests.Sandbox;

/// <summary>A signed-in reader without the app, who keeps the latest of what the sandbox has sent.</summary>
sealed class BareReader : IDisposable
{
    public BareReader()
    {
        Id = Sandbox.NewReader();
        Connect();
    }

    public TestSandbox Sandbox { get; } = new();

    public uint Id { get; }

    /// <summary>
    /// Connect replaces the client, so handlers that a test has added through Events are gone after
    /// Reconnect.
    /// </summary>
    public GameClient Client { get; private set; } = null!;

    public DelegateReceiver Events => Client.Events;

    public HomeStoryData4 Home { get; private set; } = new();

    public StoryViewContentNewLobby Page { get; private set; } = new();

    public StoryEpisode Index { get; private set; } = new();

    public (string Label, string State) Room { get; private set; }

    public string History { get; private set; } = "";

    /// <summary>The latest passage, decoded as the app decodes it.</summary>
    public IReadOnlyList<ICommand> Passage { get; private set; } = [];

    public string PassageText { get; private set; } = "";

    public List<string> Dialogs { get; } = [];

    public uint Diamonds => Sandbox.Server.With((Wallets wallets) => wallets.Diamonds(Id));

    public uint Amount(Currency currency) => Sandbox.Server.With((Wallets wallets) => wallets.Amount(Id, currency));

    public void Set(Currency currency, uint amount) =>
        Sandbox.Server.With<Wallets>(wallets => wallets.Set(Id, currency, amount));

    public void Ask(params PacketWriter[] requests) => Client.Ask(requests);

    public void Read(uint story, string language = "th") =>
        Ask(CreateRequestReadCheckCurrencyWithLanguage(story, language));

    /// <summary>The options of the choice that closes the latest passage; none at the end of a room.</summary>
    public int OptionCount =>
        Passage[^1] switch
        {
            ChatChoiceCommand choice => choice.Choice.Count(),
            NovelChoiceCommand choice => choice.Choice.Count(),
            _ => 0,
        };

    /// <summary>Takes the same option, or the last, at every choice of the room, and reports its end.</summary>
    public void PlayOut(int option = int.MaxValue)
    {
        // A room must have been entered first: OptionCount looks at the last command and fails on
        // an empty passage.
        while (OptionCount > 0)
        {
            // Options count from 1. With three options, 1 stays 1 and the default int.MaxValue is
            // cut to 3, the last.
            var (before, pick) = (Passage, (uint)Math.Min(option, OptionCount));
            Ask(Passage[^1] is ChatChoiceCommand ? CreateChatChoice(pick) : CreateNovelChoice(pick));
            // An accepted choice brings a new passage object. Without this check, a refused one
            // would leave the same choice in place and the loop would never end.
            Assert.NotSame(before, Passage);
        }
        Ask(CreateEndRoom());
    }

    /// <summary>Comes back on a new connection, and is sent the current scene.</summary>
    public void Reconnect()
    {
        // Onboarding is switched off first, so that entering the game leads to the scene and not
        // to a newcomer's steps.
        Sandbox.Server.With<Onboarding>(onboarding => onboarding.IsOn = false);
        Connect();
        Ask(CreateUserEnterGameNew([]));
    }

    public void Dispose() => Sandbox.Dispose();

    /// <summary>
    /// Signs in and sets the handlers before the closing empty Ask, which delivers messages that
    /// already wait; a handler set later would miss them.
    /// </summary>
    void Connect()
    {
        Client = Sandbox.SignIn(Id);
        Events.OnSceneHomeV2 = home => Home = home;
        Events.OnSceneStoryWithRecommendV5 = (page, _, index, _, _, _, _, _) => (Page, Index) = (page, index);
        Events.OnSceneChatWithTheme = (_, _, _, label, _, previous, current, state, _, _) =>
            Enter((label, state), previous, current, Decoder.ChatDecode(current));
        Events.OnSceneNovelWithDynamicLink = (_, _, _, label, previous, current, _, state, _) =>
            Enter((label, state), previous, current, Decoder.NovelDecode(current));
        // A light novel's script arrives whole, so it is the passage itself, with no history and
        // no room state.
        Events.OnSceneLightNovel = (_, title, script, index, _, _, _, _) =>
        {
            Index = index;
            Enter((title, ""), "", script, Decoder.LightNovelDecode(script));
        };
        // A later dialog replaces the passage and its text but leaves Room and History as they
        // were.
        Events.OnChatDialog = text => (PassageText, Passage) = (text, Decoder.ChatDecode(text));
        Events.OnNovelDialog = text => (PassageText, Passage) = (text, Decoder.NovelDecode(text));
        // History pieces are added to what Enter has set, in the order they arrive.
        Events.OnPreviousDialog = (piece, _) => History += piece;
        Events.OnPreviousDialogV2 = (piece, _, _) => History += piece;
        Events.OnDialog = (_, _, text) => Dialogs.Add(text);
        Ask();
    }

    /// <summary>
    /// Sets the four properties together, so that history from an earlier room does not run on into
    /// this one.
    /// </summary>
    void Enter((string, string) room, string history, string text, IReadOnlyList<ICommand> passage) =>
        (Room, History, PassageText, Passage) = (room, history, text, passage);
}
