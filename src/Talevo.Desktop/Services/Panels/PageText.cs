using System.Net;
using System.Text.RegularExpressions;

namespace Talevo.Desktop.Services.Panels;

/// <summary>The readable part of a web page: its title, headings and paragraphs.</summary>
public sealed partial record PageText(string Title, IReadOnlyList<PageText.Block> Blocks)
{
    const int MaxCharacters = 1 << 20;
    const int MaxBlocks = 200;
    const int MaxBlockLength = 4000;

    /// <summary>What a block of text is to the page.</summary>
    public enum Role
    {
        Paragraph,
        Heading,
        Item,
        Aside,
        Footer,
    }

    /// <summary>A run of text that stands on its own lines.</summary>
    public sealed record Block(Role Role, string Text);

    public static PageText FromHtml(string html)
    {
        html = html[..Math.Min(html.Length, MaxCharacters)];
        var title = Plain(TitleElement().Match(html).Groups[1].Value);
        // Splitting on a capture gives text, tag name, text, tag name, and so on.
        var pieces = BlockTag().Split(Unread().Replace(html, " "));
        var blocks = Enumerable
            .Range(0, pieces.Length / 2 + 1)
            .Select(i => new Block(RoleOf(i == 0 ? "" : pieces[i * 2 - 1]), Plain(pieces[i * 2])))
            .Where(block => block.Text is not "" && block.Text != title);
        return new(title, [.. blocks.Take(MaxBlocks)]);
    }

    static Role RoleOf(string tag) =>
        tag.ToLowerInvariant() switch
        {
            ['h', >= '1' and <= '6'] => Role.Heading,
            "li" => Role.Item,
            "aside" => Role.Aside,
            "footer" => Role.Footer,
            _ => Role.Paragraph,
        };

    static string Plain(string markup)
    {
        var text = Blanks().Replace(WebUtility.HtmlDecode(AnyTag().Replace(markup, "")), " ").Trim();
        return text.Length > MaxBlockLength ? $"{text[..MaxBlockLength]}…" : text;
    }

    [GeneratedRegex("<title[^<>]*>([^<]*)", RegexOptions.IgnoreCase)]
    private static partial Regex TitleElement();

    // An element that is never closed runs to the end, which keeps the search linear.
    [GeneratedRegex(
        @"<(head|title|script|style|svg|form|template)[\s>].*?(?:</\1>|\z)|<!--.*?(?:-->|\z)",
        RegexOptions.IgnoreCase | RegexOptions.Singleline
    )]
    private static partial Regex Unread();

    [GeneratedRegex(
        @"<(/?(?:h[1-6]|p|li|div|br|tr|section|article|header|footer|aside|main|ul|ol))\b[^<>]*>",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex BlockTag();

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex AnyTag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();
}
