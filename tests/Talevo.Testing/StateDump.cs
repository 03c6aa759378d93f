using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Talevo.Core.Root;

namespace Talevo.Testing;

/// <summary>
/// Every value that the app holds in its root object and in the static fields of its types, as lines of path and value,
/// found by reflection so that a field added later is in it too. Times are written as hours from now, and secrets
/// as whether they are set, so that two runs that differ only in when and with which random token compare equal.
/// </summary>
public static class StateDump
{
    const int Depth = 6;
    const int Items = 40;

    // Services and caches that hold no reader's data, whose graphs reach the whole app.
    static readonly string[] Skipped =
    [
        "Database",
        "ResourceLoader",
        "DialogBuilder",
        "BundleInternal",
        "BundleExternal",
        "GameNetworkController",
        "GameNetwork",
        "InAppUpdate",
        "DevConsole",
        "StoryThumbnailCache",
        "AssetsLoader",
        "RemoteAssetsLoader",
        "AssetsConfig",
        "Translations",
        "World",
        "Sprite",
        "Texture",
        "Font",
        "Mixer",
        "LoginCore",
        "AppSettings",
        "JsonSerializerOptions",
        "RuntimeType",
    ];

    static readonly string[] Secrets = ["token", "password", "secret", "signature", "credential"];

    // What differs from run to run of the same walk: the sandbox's ports, the profile's folder and the device's id.
    static readonly (Regex Pattern, string Replacement)[] RunDetails =
    [
        (new(@"127\.0\.0\.1:\d+"), "127.0.0.1:port"),
        (new(@"/tmp/talevo-\w+"), "/profile"),
        (new(@"[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}"), "client-id"),
    ];

    public static SortedDictionary<string, string> Of(Game game)
    {
        var lines = new SortedDictionary<string, string>(StringComparer.Ordinal);
        WalkFields(lines, "Game", game, Depth, new(ReferenceEqualityComparer.Instance));
        foreach (var type in typeof(Game).Assembly.GetTypes().Where(IsOwn))
        foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.IsLiteral || field.IsInitOnly && IsPlain(field.FieldType) || IsGenerated(field))
                continue;
            object? value;
            try
            {
                value = field.GetValue(null);
            }
            catch (TargetInvocationException)
            {
                continue;
            }
            Walk(lines, $"{type.FullName}.{Name(field)}", value, Depth, new(ReferenceEqualityComparer.Instance));
        }
        WalkWorldHeld(lines);
        return lines;
    }

    // What the app and the engine keep for the running world is in holders derived from WorldHeld<>, found by that
    // mark and not by name. Each is written under its owner's path, as static fields of the owner would be; one that
    // was never used is made, so that a holder that only one walk touched still compares.
    static void WalkWorldHeld(IDictionary<string, string> lines)
    {
        var world = World.Current;
        foreach (var holder in new[] { typeof(Game), typeof(World) }.SelectMany(it => it.Assembly.GetTypes()))
            if (!holder.IsGenericTypeDefinition && IsWorldHeld(holder))
                typeof(WorldHeld<>).MakeGenericType(holder).GetMethod("For")!.Invoke(null, [world]);
        var held = (IDictionary)
            typeof(World).GetField("services", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(world)!;
        foreach (DictionaryEntry entry in held)
        {
            var holder = (Type)entry.Key;
            Assert(IsWorldHeld(holder), $"{holder} is held by the world without the mark of what it holds");
            foreach (
                var field in holder.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            )
            {
                if (!IsGenerated(field))
                    Walk(
                        lines,
                        $"{OwnerName(holder)}.{Name(field)}",
                        field.GetValue(entry.Value),
                        Depth,
                        new(ReferenceEqualityComparer.Instance)
                    );
            }
        }
    }

    static bool IsWorldHeld(Type type) =>
        type.BaseType is { IsGenericType: true } parent && parent.GetGenericTypeDefinition() == typeof(WorldHeld<>);

    static void Assert(bool condition, string message)
    {
        if (!condition)
            throw new InvalidOperationException(message);
    }

    // The holder's owner, with the type arguments of a generic owner by their short names.
    static string OwnerName(Type holder)
    {
        var owner = holder.DeclaringType ?? holder;
        // A holder nested in a generic type carries that type's arguments.
        return owner.IsGenericType
            ? $"{owner.Namespace}.{owner.Name[..owner.Name.IndexOf('`')]}<{string.Join(",", holder.GetGenericArguments().Select(it => it.Name))}>"
            : owner.FullName!;
    }

    public static void Write(string path, IDictionary<string, string> lines) =>
        File.WriteAllLines(path, lines.Select(line => $"{line.Key} = {line.Value}".ReplaceLineEndings("\\n")));

    public static Dictionary<string, string> Read(string path) =>
        File.ReadLines(path).Select(line => line.Split(" = ", 2)).ToDictionary(it => it[0], it => it[1]);

    static bool IsOwn(Type type) =>
        type.Namespace?.StartsWith("Talevo", StringComparison.Ordinal) == true
        && !type.IsGenericTypeDefinition
        && type.GetCustomAttribute<CompilerGeneratedAttribute>() is null
        && !type.Name.Contains('<');

    static bool IsGenerated(FieldInfo field) =>
        field.GetCustomAttribute<CompilerGeneratedAttribute>() is not null && !field.Name.Contains("k__BackingField");

    static string Name(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    static bool IsPlain(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(string)
        || type == typeof(decimal)
        || type == typeof(TimeSpan);

    static void Walk(IDictionary<string, string> lines, string path, object? value, int depth, HashSet<object> seen)
    {
        switch (value)
        {
            case null:
                lines[path] = "null";
                return;
            case Delegate:
                return;
            case DateTime time:
                lines[path] = time == default ? "default" : $"{Math.Round((time - Time.LocalNow).TotalHours)} h";
                return;
            case DateTimeOffset time:
                lines[path] = $"{Math.Round((time - DateTimeOffset.UtcNow).TotalHours)} h";
                return;
            // The reminders' texts are picked at random.
            case string when path.Contains(".Notifications.") && (path.EndsWith(".Message") || path.EndsWith(".Title")):
                return;
            case string text:
                lines[path] = IsSecret(path)
                    ? (text is "" ? "(empty)" : "(set)")
                    : RunDetails.Aggregate(text, (it, detail) => detail.Pattern.Replace(it, detail.Replacement));
                return;
            case float or double when IsClock(path):
                lines[path] = "(a time)";
                return;
            case float or double:
                lines[path] = Convert
                    .ToDouble(value, CultureInfo.InvariantCulture)
                    .ToString("0.###", CultureInfo.InvariantCulture);
                return;
            // A reference to what is gone holds nothing; one to what lives is compared by being there.
            case Node node:
                lines[path] = node.IsAlive ? "(a node)" : "null";
                return;
            // Components reach their whole tree, so one is compared by being there.
            case Component component:
                lines[path] = component.IsAlive ? "(a component)" : "null";
                return;
            case Talevo.Engine.Routines.Routine routine:
                lines[path] = routine.IsDone ? "null" : "(running)";
                return;
        }
        var type = value.GetType();
        if (IsPlain(type))
        {
            lines[path] =
                IsSecret(path) || path.EndsWith(".port", StringComparison.Ordinal) ? "(set)"
                : IsClock(path) ? "(a time)"
                : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            return;
        }
        if (
            depth == 0
            || Skipped.Contains(type.Name)
            || !seen.Add(value)
            || type.Namespace?.StartsWith("System.Threading") == true
        )
            return;
        if (value is IEnumerable items and not string)
        {
            var list = items.Cast<object?>().ToList();
            lines[path + ".Count"] = $"{list.Count}";
            for (var i = 0; i < Math.Min(list.Count, Items); i++)
                Walk(lines, $"{path}[{(list[i] is DictionaryEntry entry ? entry.Key : i)}]", list[i], depth - 1, seen);
            return;
        }
        WalkFields(lines, path, value, depth, seen);
    }

    static void WalkFields(
        IDictionary<string, string> lines,
        string path,
        object value,
        int depth,
        HashSet<object> seen
    )
    {
        for (
            var at = value.GetType();
            at is not null && at != typeof(object) && at != typeof(Component);
            at = at.BaseType
        )
            foreach (
                var field in at.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
                Walk(lines, $"{path}.{Name(field)}", field.GetValue(value), depth - 1, seen);
    }

    static bool IsSecret(string path)
    {
        var name = path[(path.LastIndexOf('.') + 1)..];
        return path.Contains("access_token", StringComparison.Ordinal)
            || Secrets.Any(secret => name.Contains(secret, StringComparison.OrdinalIgnoreCase));
    }

    // A number of seconds on a clock, or until a moment that the server named, goes on with the time a walk takes.
    static bool IsClock(string path) =>
        path.EndsWith("Time", StringComparison.Ordinal) || path.EndsWith("TimeLeft", StringComparison.Ordinal);
}
