/*
 * Wraps a page's body in a complete Thai-language HTML document, so that topics such as
 * SupportDesk and WebPages supply only a title and their content. The style sheet is written into
 * the page itself, which therefore needs no second request for it.
 */
using System.Net;

namespace Talevo.Sandbox.Services;

/// <summary>The heading and style that all of the sandbox's web pages share.</summary>
static class PageFrame
{
    /// <summary>
    /// ChatPage in SupportDesk picks desk or mine for each bubble, which leaves a gap on its right
    /// or on its left.
    /// </summary>
    const string Style = """
        body { margin: 0; background: #F4F7FA; color: #202124; font: 17px/1.7 "Noto Sans Thai", "Noto Sans", sans-serif }
        header { background: linear-gradient(120deg, #0194BC, #0FA4CD); color: white; padding: 28px 20px }
        h1, main { max-width: 640px; margin: 0 auto }
        h1 { font-size: 26px }
        h2 { font-size: 19px; color: #0194BC; margin: 0 }
        main { padding: 8px 20px 40px }
        section { background: white; border-radius: 14px; box-shadow: 0 2px 10px #0001; margin-top: 16px; padding: 16px 20px }
        p, ul { margin: 6px 0 0 }
        aside, footer { color: #6B7280; font-size: 14px }
        footer { margin-top: 24px; text-align: center }
        .desk { margin-right: 15% }
        .mine { margin-left: 15%; background: #DFF4FA }
        form { display: flex; gap: 8px; margin-top: 20px }
        input, button { border: 1px solid #0194BC; border-radius: 24px; font: inherit; padding: 8px 20px }
        input { flex: 1; min-width: 0 }
        button { background: #0194BC; color: white; cursor: pointer }
        """;

    /// <summary>
    /// The title is plain text and is encoded here. The body goes in as it is, so a caller must
    /// first encode any text in it that is not meant as HTML.
    /// </summary>
    public static WebReply Around(string title, string bodyHtml) =>
        WebReply.Html(
            $"""
            <!doctype html>
            <html lang="th">
            <head>
            <meta charset="utf-8"><meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{WebUtility.HtmlEncode(title)}</title>
            <style>{Style}</style>
            </head>
            <body><header><h1>{WebUtility.HtmlEncode(title)}</h1></header><main>{bodyHtml}</main></body>
            </html>
            """
        );
}
