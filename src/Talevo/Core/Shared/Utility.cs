using System.Text.RegularExpressions;

namespace Talevo.Core.Shared;

/// <summary>Small helpers that the whole app uses, one topic to a file.</summary>
public static partial class Utility
{
    public static string AddColorToText(string text, Color color) =>
        $"<color=#{color.ToHex(alpha: true)}>{text}</color>";

    /// <summary>Puts the reader's name in place of "{me}".</summary>
    public static string ExcuteFunctionInMessage(string orgMsg, string name) => orgMsg.Replace("{me}", name);

    public static string ConvertFirstStringToUpper(string input) =>
        input.Length == 0 ? input : char.ToUpperInvariant(input[0]) + input[1..].ToLowerInvariant();

    public static void CopyTextToClipboard(string text) => Clipboard.SetText(text);

    /// <summary>The member with exactly this name; an unknown name is logged and gives the member 0.</summary>
    public static T ConvertStringToEnum<T>(string value)
        where T : struct, Enum
    {
        // Only a name counts: a number would give a member that may not exist.
        if (Enum.GetNames<T>().Contains(value))
            return Enum.Parse<T>(value);
        Log.Error($"Requested value '{value}' was not found in {typeof(T).Name}.");
        return default;
    }

    /// <summary>
    /// The member named by a text from outside, in any case. Only a name counts: <see cref="Enum.TryParse{TEnum}(string, bool, out TEnum)"/>
    /// also takes numbers and lists of names, which give members that may not exist.
    /// </summary>
    public static bool TryParseName<T>(string? text, out T value)
        where T : struct, Enum
    {
        var name = Enum.GetNames<T>().FirstOrDefault(it => it.Equals(text, StringComparison.OrdinalIgnoreCase));
        value = name is null ? default : Enum.Parse<T>(name);
        return name is not null;
    }

    public static void DelayCallFunction(Component? host, Action? func, float delay)
    {
        if (host.Exists())
            host.After(delay, () => func?.Invoke());
    }

    public static void OpenLink(string url) => OpenUrlExtension.OpenUrl(url);

    public static string GetStoreUrl() =>
        $"{Platform.Settings.Hosts.Store}/store/apps/details?id={Platform.Settings.PackageId}";

    /// <summary>The number of the story bundles' entry point: 0 for "alpha", -1 when it has none.</summary>
    public static int GetAssetEntrypoint()
    {
        var entry = ExternalBundleEntryPoint.entryPoint.GetEntryPoint();
        return entry == EntryPoint.Alpha ? 0
            : int.TryParse(Digits().Match(entry).ValueSpan, out var number) ? number
            : -1;
    }

    /// <summary>Cuts an episode list into pages; a size of 0 or less gives one page.</summary>
    public static List<T>[] SplitEpisodeIndexParam<T>(IEnumerable<T> originalList, int maxSize) =>
        [.. originalList.Chunk(maxSize > 0 ? maxSize : int.MaxValue).Select(page => page.ToList())];

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
