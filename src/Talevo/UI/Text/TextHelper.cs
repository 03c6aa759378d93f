using System.Text;

namespace Talevo.UI.Text;

/// <summary>Breaks Thai text into lines at its "|" marks and spaces, since Thai has no gaps between words.</summary>
public static partial class TextHelper
{
    const string ParagraphIndent = "    ";

    /// <summary>The text as a reader would write it: without the "|" marks that only tell a label where it may break.</summary>
    public static string WithoutBreakMarks(string text) => text.Replace(SEPARATER.ToString(), "");

    /// <summary>Arranges a text for a rich label; a line limit simply ends it.</summary>
    public static string GetArrangeTextRich(
        string fullText,
        float fixWidth,
        TextMeasure measure,
        bool noAutoEnter = false,
        ArrangeTextOption options = default,
        bool splitScreen = false
    )
    {
        var lines = new Lines();
        foreach (var word in GetWordDataRich(measure, fullText, splitScreen).Words)
        {
            if (options.IsReached(lines.Breaks))
                break;
            if (word.ClearWord == "\n")
                lines.End();
            else
                lines.Add(
                    !noAutoEnter && lines.HasWords && lines.Width + word.Len > fixWidth ? lines.Wrap(word) : word
                );
        }
        return lines.ToString();
    }

    /// <summary>Arranges a text for a plain label; a line limit ends it with an ellipsis.</summary>
    public static string GetArrangeText(
        string fullText,
        float fixWidth,
        TextMeasure measure,
        bool noAutoEnter = false,
        bool haveLimitLine = false,
        int limitLine = 0,
        bool splitChar = false
    )
    {
        var lines = new Lines();
        foreach (var word in GetWordData(measure, fullText, splitChar).Words)
        {
            if (word.ClearWord == "\n")
            {
                lines.End();
                continue;
            }
            var placed = !noAutoEnter && lines.HasWords && lines.Width + word.Len >= fixWidth ? lines.Wrap(word) : word;
            if (haveLimitLine && lines.Breaks >= limitLine)
                return TruncateWithEllipsis(lines.ToString(), placed.Word, fixWidth, measure, splitChar);
            lines.Add(placed);
        }
        return lines.ToString();
    }

    /// <summary>Wraps a message in the tag of a chat style such as "bold" or "size=large".</summary>
    public static string AddTextStyle(string message, string style)
    {
        var parts = style.Split('=');
        var tag = Const.GetChatFontStyle(parts[0]);
        if (string.IsNullOrEmpty(message) || string.IsNullOrEmpty(tag))
            return message;
        var value = parts.Length > 1 ? "=" + Const.GetChatFontSize(parts[1]) : "";
        return $"<{tag}{value}>{message}</{tag}>";
    }

    public static string[] GetMessageInLightNovelFormat(string message) =>
        [.. message.Split('\n').Select(paragraph => ParagraphIndent + paragraph.Trim())];

    /// <summary>The arranged text so far.</summary>
    sealed class Lines
    {
        readonly StringBuilder text = new();

        /// <summary>A space or carriage return caused the last break and nothing has followed it yet.</summary>
        bool justWrapped;

        public float Width { get; private set; }
        public int Breaks { get; private set; }
        public bool HasWords { get; private set; }

        public void Add(WordData word)
        {
            text.Append(word.Word);
            Width += word.Len;
            justWrapped &= string.IsNullOrWhiteSpace(word.ClearWord);
            HasWords = !justWrapped;
        }

        /// <summary>Starts a new line for a word and returns the word as it stands there.</summary>
        public WordData Wrap(WordData word)
        {
            End();
            justWrapped = true;
            return word.ClearWord == " " ? word with { Word = "" } : word;
        }

        public void End()
        {
            // A second break straight after a wrapped space would leave an empty line that nobody wrote.
            if (!justWrapped)
            {
                text.Append('\n');
                Breaks++;
            }
            (Width, HasWords, justWrapped) = (0, false, false);
        }

        public override string ToString() => text.ToString();
    }
}
