using Talevo.Story.Script;

namespace Talevo.Story.Chat;

/// <summary>Paces a chat room: the history at once, then each new command followed by its delay. It knows no view.</summary>
/// <param name="show">Shows a command; the flag is false for one of the history.</param>
/// <param name="balloonSpeed">What the delays of messages are divided by.</param>
public sealed class ChatPlayer(
    Queue<ICommand> history,
    Queue<ICommand> buffer,
    Action<ICommand, bool> show,
    Func<float> balloonSpeed
)
{
    // A server's part ends at its choice, but the story preview hands over a whole episode.
    bool awaitsChoice;

    public bool IsPaused { get; set; }

    /// <summary>An end-room or checkpoint command has played; nothing after it does.</summary>
    public bool IsEnded { get; private set; }

    bool CanGoOn => !IsEnded && !awaitsChoice;

    public IEnumerator<Wait> PlayAuto()
    {
        while (!IsEnded)
        {
            var play = history.Count == 0;
            if (IsPaused || awaitsChoice || !(play ? buffer : history).TryDequeue(out var command))
            {
                yield return Wait.NextFrame;
                continue;
            }
            PlayCommand(command, play);
            if (command is DelayCommand pause)
                yield return Wait.Seconds(pause.Delay);
            else if (play && command is IChatEntry entry)
                yield return Wait.Run(Linger(entry.Delay));
        }
    }

    /// <summary>Pauses, and plays up to the next command that does something.</summary>
    public void PlayOneCommand()
    {
        IsPaused = true;

        // A delay may be holding the history up; new rows must not land in the middle of it.
        while (!IsEnded && history.TryDequeue(out var earlier))
            PlayCommand(earlier, play: false);
        while (CanGoOn && buffer.TryDequeue(out var command))
        {
            if (PlayCommand(command, play: true))
                return;
        }
    }

    public void PlayAllCurrentCommand()
    {
        while (CanGoOn && buffer.Count > 0)
            PlayOneCommand();
    }

    /// <summary>Plays on, even if the reader had paused.</summary>
    public void ChoiceSent() => (awaitsChoice, IsPaused) = (false, IsEnded);

    bool PlayCommand(ICommand command, bool play)
    {
        if (command is DelayCommand or EffectCommand)
            return false;
        IsEnded = command is EndRoomCommand or CheckpointCommand;
        awaitsChoice = play && command is ChatChoiceCommand;
        Log.Guard(() => show(command, play));
        return true;
    }

    float CalculateDelay(float baseDelay) => baseDelay / balloonSpeed();

    // The count stands still during a pause, and the speed may change in the middle of it.
    IEnumerator<Wait> Linger(float delayTarget)
    {
        for (
            var delayCounter = 0f;
            delayCounter < CalculateDelay(delayTarget);
            delayCounter += IsPaused ? 0 : Time.Delta
        )
            yield return Wait.NextFrame;
    }
}
