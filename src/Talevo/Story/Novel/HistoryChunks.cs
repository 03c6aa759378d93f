namespace Talevo.Story.Novel;

/// <summary>Puts together a history that was too long for the room's message and arrives in numbered pieces.</summary>
public sealed class HistoryChunks
{
    readonly SortedDictionary<uint, string> previousDialogBuffer = [];
    uint? previousBufferCount;
    bool complete;

    /// <summary>Gives the whole text with the piece that completes it, and null with any other.</summary>
    /// <param name="count">How many pieces there are; the first piece's word holds.</param>
    public string? Add(string dialog, uint index, uint count)
    {
        previousBufferCount ??= count;

        // A piece past the count would stand in for a missing one and join the rest without it.
        if (index >= previousBufferCount)
        {
            Log.Warning($"History piece {index} of {previousBufferCount} is ignored.");
            return null;
        }
        if (complete || !previousDialogBuffer.TryAdd(index, dialog) || previousDialogBuffer.Count < previousBufferCount)
            return null;
        complete = true;
        return string.Concat(previousDialogBuffer.Values);
    }
}
