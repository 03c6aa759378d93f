namespace Talevo.Net;

/// <summary>The developer's log of every response, with credentials masked and records shown by name only.</summary>
public static partial class PacketDebug
{
    const string Mask = "********";

    /// <summary>Adds a handler to every event; call it first, so that a message is logged before it is acted on.</summary>
    public static partial void Hook(DelegateReceiver receiver);

    static void Write(string tag, ReadOnlySpan<object?> arguments) =>
        Log.Info($"{tag}({string.Join(", ", arguments)})");

    static string List<T>(T[] elements) => $"[{string.Join(", ", elements)}]";
}
