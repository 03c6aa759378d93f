using System.Text.RegularExpressions;

namespace Talevo.Sandbox.Services;

/// <summary>The news, store, legal and social pages and the notice set, from the samples' "web" folder.</summary>
public sealed partial class WebPages : Topic
{
    static readonly Dictionary<string, string> LegalPages = new()
    {
        ["terms-of-service"] = "terms",
        ["privacy-policy"] = "privacy",
    };

    string Folder => Path.Combine(Server.Options.Samples, "web");

    protected internal override void Register()
    {
        Serve("/{locale}/{game}/news", _ => Page("news"));
        Serve("/store/apps/details", _ => Page("store"));
        Serve("/pages/{name}", call => Page(call["name"]));
        Serve("/creator", _ => Page("creator"));
        Serve(
            "/legal/{name}",
            call => LegalPages.TryGetValue(call["name"], out var page) ? Page(page) : WebReply.NotFound
        );
        Serve(
            "/notices/{locale}/version.json",
            _ => WebReply.Json(new { Android = $"{Server.WebAddress}/notice-set" })
        );
        Serve(
            "/notice-set/{name}",
            call =>
                Find("notice-set", call["name"]) is { } path
                    ? WebReply.Bytes(File.ReadAllBytes(path))
                    : WebReply.NotFound
        );
    }

    // A page's first line is its title.
    WebReply Page(string name) =>
        Find("pages", $"{name}.html") is { } path && File.ReadAllText(path).Split('\n', 2) is [var heading, var body]
            ? PageFrame.Around(Tag().Replace(heading, ""), body)
            : WebReply.NotFound;

    // Looked up among the folder's files, so that a name from outside is never part of a path.
    string? Find(string folder, string name) =>
        Directory.EnumerateFiles(Path.Combine(Folder, folder)).FirstOrDefault(path => Path.GetFileName(path) == name);

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();
}
