using System.Runtime.InteropServices;

namespace Talevo.Engine.Text.Shaping;

/// <summary>Finds the words of a Thai phrase that has no break marks, through the system's libthai.</summary>
static partial class ThaiDictionary
{
    const string Library = "libthai.so.0";

    static readonly nint Breaker = NativeLibrary.TryLoad(Library, out _) ? NewBreaker(dictionaryPath: 0) : 0;

    /// <summary>The indices at which a word starts after another; none on a system without the dictionary.</summary>
    public static ReadOnlySpan<int> WordStarts(ReadOnlySpan<char> phrase)
    {
        if (Breaker == 0)
            return [];
        var (terminated, starts) = (new int[phrase.Length + 1], new int[phrase.Length]);
        for (var i = 0; i < phrase.Length; i++)
            terminated[i] = phrase[i];
        return starts.AsSpan(0, FindBreaks(Breaker, terminated, starts, (nuint)starts.Length));
    }

    [LibraryImport(Library, EntryPoint = "th_brk_new")]
    private static partial nint NewBreaker(nint dictionaryPath);

    [LibraryImport(Library, EntryPoint = "th_brk_wc_find_breaks")]
    private static partial int FindBreaks(nint breaker, ReadOnlySpan<int> text, Span<int> positions, nuint capacity);
}
