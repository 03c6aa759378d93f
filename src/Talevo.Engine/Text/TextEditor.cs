using System.Globalization;
using System.Text;

namespace Talevo.Engine.Text;

/// <summary>Decides what a typed character becomes at a place in a text; null refuses it.</summary>
public delegate char? CharacterFilter(string text, int index, char typed);

/// <summary>A text with a caret and a selection, and the edits that a keyboard can make to it.</summary>
public readonly record struct TextEditor(string Text, int Caret, int Anchor)
{
    public TextEditor(string text)
        : this(text, text.Length, text.Length) { }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string Selection => Text[SelectionStart..SelectionEnd];

    public TextEditor MoveTo(int index, bool extend = false)
    {
        index = Math.Clamp(index, 0, Text.Length);
        return new(Text, index, extend ? Anchor : index);
    }

    public TextEditor SelectAll() => new(Text, Text.Length, 0);

    public TextEditor SelectWord() => new(Text, Skip(Caret, 1, spaces: false), Skip(Caret, -1, spaces: false));

    public TextEditor MoveLeft(bool extend, bool byWord) =>
        MoveTo(
            HasSelection && !extend ? SelectionStart
                : byWord ? WordEdge(-1)
                : PreviousCluster(),
            extend
        );

    public TextEditor MoveRight(bool extend, bool byWord) =>
        MoveTo(
            HasSelection && !extend ? SelectionEnd
                : byWord ? WordEdge(1)
                : NextCluster(Caret),
            extend
        );

    /// <summary>Erases backwards. Thai is erased mark by mark, so that a wrong tone can be typed again.</summary>
    public TextEditor Backspace(bool byWord = false)
    {
        if (HasSelection || Caret == 0)
            return Insert("");
        var start = ThaiScript.IsThai(Text[Caret - 1]) ? Caret - 1 : PreviousCluster();
        return MoveTo(byWord ? WordEdge(-1) : start, extend: true).Insert("");
    }

    public TextEditor Delete(bool byWord = false) => (HasSelection ? this : MoveRight(extend: true, byWord)).Insert("");

    /// <summary>Replaces the selection with as much of a text as the limit (in UTF-16 units, 0 for none) allows.</summary>
    public TextEditor Insert(string typed, int limit = 0, CharacterFilter? filter = null)
    {
        var (head, tail) = (new StringBuilder(Text[..SelectionStart]), Text[SelectionEnd..]);
        foreach (var c in typed)
        {
            if (limit > 0 && head.Length + tail.Length + (char.IsHighSurrogate(c) ? 2 : 1) > limit)
                break;
            if ((filter == null ? c : filter(head + tail, head.Length, c)) is { } accepted)
                head.Append(accepted);
        }
        return new(head + tail, head.Length, head.Length);
    }

    int NextCluster(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    int PreviousCluster()
    {
        var start = 0;
        while (NextCluster(start) is var next && next < Caret)
            start = next;
        return start;
    }

    int WordEdge(int direction) => Skip(Skip(Caret, direction, spaces: true), direction, spaces: false);

    int Skip(int index, int direction, bool spaces)
    {
        while (
            (direction < 0 ? index - 1 : index) is var at
            && at >= 0
            && at < Text.Length
            && char.IsWhiteSpace(Text[at]) == spaces
        )
            index += direction;
        return index;
    }
}
