using Talevo.Story.Script;

namespace Talevo.Story.Loading;

/// <summary>Remembers where the reader is, so that a room sent again after a reconnect is not reloaded.</summary>
public sealed class LoadSmooth
{
    /// <summary>The state of a room whose dialogue has ended.</summary>
    public const string STATE_END = "!@#$end";

    Data LastData;
    Action<uint>? OnChoiceComplete;
    Func<string, ICommand[]>? DecodeFunc;

    /// <summary>The choice sent last in this room, sent again if the room comes back as it was; -1 for none.</summary>
    public int LastChoice { get; private set; } = -1;

    /// <summary>The connection is back and the room stays as it is: whoever still waits for an answer may ask again.</summary>
    public event Action? RoomSentAgain;

    public void setup(DelegateReceiver receiver)
    {
        receiver.OnNovelDialog += OnRecvDialog;
        receiver.OnChatDialog += OnRecvDialog;
        receiver.OnSceneHomeNewLobby += delegate
        {
            OnRecvSceneHome();
        };
        receiver.OnSceneHomeV2 += delegate
        {
            OnRecvSceneHome();
        };
        receiver.OnSceneStoryWithRecommendV5 += delegate
        {
            OnRecvSceneStoryWithRecommend();
        };
    }

    /// <param name="on_complete">Told at once whether the room has to be built.</param>
    public void LoadSceneNovel(string name, string? last_state, Action<bool>? on_complete) =>
        LoadScene(new(name, last_state), script => Decoder.NovelDecode(script), on_complete);

    /// <inheritdoc cref="LoadSceneNovel"/>
    public void LoadSceneChat(string name, string? last_state, Action<bool>? on_complete) =>
        LoadScene(new(name, last_state), script => Decoder.ChatDecode(script), on_complete);

    /// <inheritdoc cref="LoadSceneNovel"/>
    public void LoadSceneLightNovel(string name, string? last_state, Action<bool>? on_complete) =>
        LoadScene(new(name, last_state), script => Decoder.LightNovelDecode(script), on_complete);

    /// <summary>Sends a choice through the action, and keeps both until the answer has come.</summary>
    public void OnSelectChoice(uint v, Action<uint>? action)
    {
        (LastChoice, OnChoiceComplete) = ((int)v, action);
        action?.Invoke(v);
    }

    public void OnRecvDialog(string dialog)
    {
        if (GetLastState(dialog) is not { Length: > 0 } state)
            return;
        LastData = LastData with { last_state = state };
        LastChoice = -1;
    }

    /// <summary>Forgets the room, so that the next one loads whichever it is.</summary>
    public void Reset() => (LastData, LastChoice, OnChoiceComplete, DecodeFunc) = (default, -1, null, null);

    void LoadScene(Data room, Func<string, ICommand[]> decode, Action<bool>? on_complete)
    {
        var same = CompareData(room);

        // A choice of the room before must never be sent in this one.
        if (!same)
            Reset();
        (LastData, DecodeFunc) = (room, decode);
        on_complete?.Invoke(!same);
        if (!same)
            return;
        RoomSentAgain?.Invoke();

        // The answer to the last choice may have been lost with the connection.
        if (LastChoice >= 0)
            OnChoiceComplete?.Invoke((uint)LastChoice);
    }

    bool CompareData(Data room)
    {
        if (LastData.name is null || LastData.name != room.name)
            return false;
        Log.Info($"{LastData.last_state} {room.last_state}");
        return LastData.last_state == room.last_state;
    }

    string? GetLastState(string dialog)
    {
        try
        {
            return DecodeFunc?.Invoke(dialog) switch
            {
                [.., IChoiceCommand choice] => choice.State,
                [.., EndRoomCommand] => STATE_END,
                _ => null,
            };
        }
        catch (FormatException)
        {
            // The reading scene hears of the same script next, and tells the reader.
            return null;
        }
    }

    void OnRecvSceneHome()
    {
        Log.Info("reset from recv scene home");
        Reset();
    }

    void OnRecvSceneStoryWithRecommend()
    {
        Log.Info("reset from recv scene homeWithRecommend");
        Reset();
    }

    readonly record struct Data(string? name, string? last_state);
}
