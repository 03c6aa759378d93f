using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using Talevo.Core.Root;
using Talevo.Engine.Routines;

namespace Talevo.Testing;

/// <summary>
/// Every value that the app holds in its root object, in the static fields of our types and in the world's holders, as
/// lines of path and value, found by reflection so that a field added later is in it too. Times are written as hours
/// from now, clocks and secrets as whether they are set, so that two runs that differ only in when and with which random
/// token compare equal.
/// </summary>
public static class StateDump
{
    // Far deeper than anything that the app holds lies: a value that lies deeper fails the dump, rather than being left
    // out unseen.
    const int Depth = 64;

    // The framework's types that reach the whole runtime, the system's handles, whose numbers are the run's, and the
    // world, whose holders are written one by one under their owners' names. What else is the device's carries the
    // mark, field by field, and is left out by that.
    static readonly Type[] LeftOutKinds =
    [
        typeof(JsonSerializerOptions),
        typeof(Type),
        typeof(System.Text.Encoding),
        typeof(System.Runtime.InteropServices.SafeHandle),
        typeof(World),
    ];

    static readonly ConditionalWeakTable<IReadOnlySet<Type>, Type[]> ClosedForms = new();
    static readonly ConcurrentDictionary<Type, bool> LeftOut = new();

    static readonly string[] Secrets = ["token", "password", "secret", "signature", "credential"];

    // What differs from run to run of the same walk: the sandbox's ports, the profile's folder and the device's id.
    static readonly (Regex Pattern, string Replacement)[] RunDetails =
    [
        (new(@"127\.0\.0\.1:\d+"), "127.0.0.1:port"),
        (new(@"/tmp/talevo-\w+"), "/profile"),
        (new(@"[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}"), "client-id"),
    ];

    public static SortedDictionary<string, string> Of(Game game) => Of("Game", game, AppTypes.Value);

    /// <summary>Every type of ours that the app's process runs.</summary>
    public static readonly Lazy<IReadOnlySet<Type>> AppTypes = new(() =>
        OwnStatics.Assemblies.SelectMany(OwnStatics.Types).ToHashSet()
    );

    /// <summary>
    /// The values that the root and the owners' static fields hold, and those of every holder that the world keeps,
    /// which must be one of the owners' own. A closed form of a generic owner, which the code names, has static fields
    /// of its own, and is written under its owner's name with its type arguments.
    /// </summary>
    public static SortedDictionary<string, string> Of(string name, object root, IReadOnlySet<Type> owners)
    {
        var lines = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var dump = new Whole(owners.Select(it => it.Assembly).ToHashSet(), root);
        WalkFields(lines, name, root, Depth, new(dump));
        var closed = ClosedForms.GetValue(
            owners,
            _ =>
                OwnStatics
                    .ClosedGenerics(dump.Ours)
                    .Where(it => owners.Contains(it.GetGenericTypeDefinition()))
                    .ToArray()
        );
        foreach (var type in owners.Where(it => !it.IsGenericTypeDefinition).Concat(closed))
        foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.IsLiteral || field.IsInitOnly && IsPlain(field.FieldType))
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
            WalkField(lines, $"{OwnerName(type)}.{Name(field)}", field, value, Depth, new(dump));
        }
        WalkWorldHeld(lines, owners, dump);
        // A routine that the world runs for no node goes on whatever happens to the scenes, with what it captured, and
        // is compared as a service's are. A node's routines end with it.
        Walk(lines, "World.routines", RoutinesOfNoNode(), Depth, new(dump));
        WalkLasting(lines, dump);
        WalkMarkedHandlers(lines, dump);
        return lines;
    }

    /// <summary>Whether the component has a routine still to run.</summary>
    public static bool RunsRoutines(Component component) =>
        ((List<Routine>?)ComponentRoutines.GetValue(component) ?? []).Any(it => !it.IsDone);

    /// <summary>The routines that the world runs for no node: what they will do happens whatever the scenes do.</summary>
    public static List<Routine> RoutinesOfNoNode()
    {
        var world = World.Current;
        var owned = new HashSet<Routine>(ReferenceEqualityComparer.Instance);
        var nodes = new Stack<Node>(world.Roots);
        while (nodes.TryPop(out var node))
        {
            foreach (var component in node.Components)
                owned.UnionWith((List<Routine>?)ComponentRoutines.GetValue(component) ?? []);
            foreach (var child in node.Children)
                nodes.Push(child);
        }
        return ((List<Routine>)WorldRoutines.GetValue(world)!).Where(it => !it.IsDone && !owned.Contains(it)).ToList();
    }

    // What the app and the engine keep for the running world is in holders derived from WorldHeld<>, found by that
    // mark and not by name. Each is written under its owner's path, as static fields of the owner would be; one that
    // was never used is made, so that a holder that only one walk touched still compares. A holder that the world
    // keeps and that is not among the owners' would escape the comparison, so it fails the dump.
    static void WalkWorldHeld(IDictionary<string, string> lines, IReadOnlySet<Type> owners, Whole dump)
    {
        var world = World.Current;
        foreach (var holder in owners)
            if (!holder.IsGenericTypeDefinition && IsWorldHeld(holder))
                typeof(WorldHeld<>).MakeGenericType(holder).GetMethod("For")!.Invoke(null, [world]);
        var held = (IDictionary)
            typeof(World).GetField("services", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(world)!;
        foreach (DictionaryEntry entry in held)
        {
            var holder = (Type)entry.Key;
            dump.Compared.Add(entry.Value!);
            Assert(
                owners.Contains(holder.IsGenericType ? holder.GetGenericTypeDefinition() : holder),
                $"{holder} is held by the world, but is none of the types whose state is compared"
            );
            foreach (
                var field in holder.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            )
            {
                var path = $"{OwnerName(holder)}.{Name(field)}";
                WalkField(lines, path, field, field.GetValue(entry.Value), Depth, new(dump));
            }
        }
    }

    // A node that outlasts every scene keeps its components, and what they hold, for the readers after: a service
    // that nothing of ours refers to, a controller, a dialog kept for the next use, and the children of each. Every
    // component in such a tree is compared by its fields and the routines that it will run, under the node's path,
    // unless the walk from the root, the statics and the holders has compared it already (under a mark, say, which
    // leaves out what it holds of nothing). Which components that walk reached is settled before this one begins, so
    // that the order in which the lasting nodes were made changes no path.
    static void WalkLasting(IDictionary<string, string> lines, Whole dump)
    {
        var comparedBefore = dump.Compared.ToHashSet(ReferenceEqualityComparer.Instance);
        void Visit(Node node, string path, Visit seen)
        {
            foreach (var (component, at) in Numbered(node.Components, it => OwnStatics.SourceName(it.GetType())))
            {
                if (!component.IsAlive || comparedBefore.Contains(component))
                    continue;
                var place = $"{path}[{at}]";
                lines[place] = "(a component)";
                if (seen.Add(component))
                    WalkFields(lines, place, component, Depth, seen);
            }
            foreach (var (child, at) in Numbered(node.Children.Where(it => it.IsAlive), it => it.Name))
                Visit(child, $"{path}/{at}", seen);
        }
        foreach (
            var (root, at) in Numbered(World.Current.Roots.Where(it => it.Persistent && it.IsAlive), it => it.Name)
        )
            Visit(root, $"Lasting/{at}", new(dump));
    }

    // Items by a name, and the second and later of one name by their place among those of that name.
    static IEnumerable<(T Item, string Name)> Numbered<T>(IEnumerable<T> items, Func<T, string> name)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            var named = name(item);
            var count = counts[named] = counts.GetValueOrDefault(named) + 1;
            yield return (item, count == 1 ? named : $"{named}#{count}");
        }
    }

    // The handlers in a marked value: which of them are there is the device's, but what each captured, or the object of
    // ours whose method it calls, is compared as a marked service's fields are, unless it is compared where it lives.
    // A forgetting that captured the reader who took something, kept in a registry of the device's, would otherwise
    // keep that reader unseen. Each is written under what it calls, since the order in which the handlers were added is
    // the readers'; and only where it holds something.
    static void WalkMarkedHandlers(IDictionary<string, string> lines, Whole dump)
    {
        var comparedBefore = dump.Compared.ToHashSet(ReferenceEqualityComparer.Instance);
        var opened = new HashSet<object>(ReferenceEqualityComparer.Instance);
        // What a handler's target holds may be marked in turn, and its handlers are opened after.
        for (var i = 0; i < dump.MarkedHandlers.Count; i++)
        {
            var (path, handlers) = dump.MarkedHandlers[i];
            var targets = handlers
                .SelectMany(it => it.GetInvocationList())
                .Where(it => it.Target is { } target && dump.Ours.Contains(target.GetType().Assembly))
                .Where(it => !comparedBefore.Contains(it.Target!) && opened.Add(it.Target!))
                .ToList();
            foreach (var (handler, at) in Numbered(targets, Calls))
            {
                var inner = new SortedDictionary<string, string>(StringComparer.Ordinal);
                var seen = new Visit(dump);
                seen.Add(handler.Target!);
                WalkFields(inner, $"{path}[{at}]", handler.Target!, Depth, seen);
                foreach (var line in inner)
                    if (!IsNothing(line.Key, line.Value))
                        lines[line.Key] = line.Value;
            }
        }
    }

    // What a handler calls, by the type that declares the method, the outer type of a lambda's.
    static string Calls(Delegate handler)
    {
        var owner = handler.Method.DeclaringType;
        while (owner is not null && OwnStatics.IsGenerated(owner) && owner.DeclaringType is { } outer)
            owner = outer;
        return $"{(owner is null ? "" : Path(owner))}.{handler.Method.Name}";
    }

    static bool Within(int depth, string path) =>
        depth > 0 ? true : throw new InvalidOperationException($"{path} lies deeper than the dump walks");

    static bool IsWorldHeld(Type type) =>
        type.BaseType is { IsGenericType: true } parent && parent.GetGenericTypeDefinition() == typeof(WorldHeld<>);

    static void Assert(bool condition, string message)
    {
        if (!condition)
            throw new InvalidOperationException(message);
    }

    // A holder's owner, or a static field's, with the type arguments of a generic owner by their short names.
    static string OwnerName(Type type)
    {
        var owner = WorldHeldOwner(type) ?? type;
        var name = owner.Namespace is { } space ? $"{space}.{Path(owner)}" : Path(owner);
        return owner.IsGenericType
            ? $"{name}<{string.Join(",", type.GetGenericArguments().Select(it => it.Name))}>"
            : name;
    }

    static Type? WorldHeldOwner(Type type) => IsWorldHeld(type) ? type.DeclaringType : null;

    static string Path(Type type)
    {
        var name = OwnStatics.SourceName(type);
        name = name.Contains('`') ? name[..name.IndexOf('`')] : name;
        return type.DeclaringType is { } outer ? $"{Path(outer)}+{name}" : name;
    }

    public static void Write(string path, IDictionary<string, string> lines) =>
        File.WriteAllLines(path, lines.Select(line => $"{line.Key} = {line.Value}".ReplaceLineEndings("\\n")));

    public static Dictionary<string, string> Read(string path) =>
        File.ReadLines(path).Select(line => line.Split(" = ", 2)).ToDictionary(it => it[0], it => it[1]);

    // A field by the name that the code gives it: a property's, an event's, a captured parameter's or a hoisted local's;
    // and the compiler's own fields of a routine or an async method by what they stand for.
    static string Name(FieldInfo field) =>
        field.Name switch
        {
            ['<', '>', var kind, '_', '_', .. var rest] => kind switch
            {
                'u' => $"awaiter{rest}",
                's' => $"spilled{rest}",
                '8' => $"locals{rest}",
                _ => rest,
            },
            ['<', ..] => field.Name[1..field.Name.IndexOf('>')],
            _ => field.Name,
        };

    // A reminder's texts are picked at random, wherever the reminder is held.
    static bool IsPickedAtRandom(object value, FieldInfo field) =>
        value is Talevo.Services.Notifications.LocalNotification && Name(field) is "Title" or "Message";

    // The compiler's fields in a routine or an async method that are the run's: the builder, which holds the task
    // itself, the thread that made an iterator, and the copies of an iterator's arguments, which are kept as given.
    static bool IsRunsOwn(FieldInfo field) =>
        field.Name.StartsWith("<>t__", StringComparison.Ordinal)
        || field.Name.StartsWith("<>l__", StringComparison.Ordinal)
        || field.Name.StartsWith("<>3__", StringComparison.Ordinal);

    static bool IsPlain(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(string)
        || type == typeof(decimal)
        || type == typeof(TimeSpan);

    static void Walk(IDictionary<string, string> lines, string path, object? value, int depth, Visit seen)
    {
        switch (value)
        {
            case null:
                lines[path] = "null";
                return;
            // The root is written once, under its own name, wherever else it is met.
            case var _ when ReferenceEquals(value, seen.Root):
                lines[path] = "(the root)";
                return;
            // The system's handles are numbered afresh in every run.
            case nint handle:
                lines[path] = handle == 0 ? "0" : "(a handle)";
                return;
            case nuint handle:
                lines[path] = handle == 0 ? "0" : "(a handle)";
                return;
            // A handler of ours is compared by what it calls and by what it captured, which may be a reader's; what a
            // host's handler holds is the host's.
            case Delegate handler:
                var calls = handler.GetInvocationList();
                lines[path] = string.Join(
                    ", ",
                    calls.Select(it => $"{it.Method.DeclaringType?.Name}.{it.Method.Name}")
                );
                for (var i = 0; i < calls.Length; i++)
                    if (
                        calls[i].Target is { } target
                        && Within(depth, path)
                        && seen.Ours.Contains(target.GetType().Assembly)
                    )
                        Walk(lines, $"{path}[{i}]", target, depth - 1, seen);
                return;
            // Bytes are written as one line, as they would be read.
            case byte[] bytes:
                lines[path] = bytes.All(it => it == 0) ? $"({bytes.Length} zero bytes)" : Convert.ToHexString(bytes);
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
                lines[path] = Clock(value);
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
            // A service's component lives for the whole run on a node of its own, and is compared by its own fields as
            // any service is. Other components reach their screen's whole tree, so one is compared by being there; nor
            // is the tree under a service walked.
            case Component component when IsService(component):
                if (Within(depth, path) && seen.Add(component))
                {
                    lines[path] = "(a service)";
                    WalkFields(lines, path, component, depth, seen);
                }
                return;
            case Component component:
                lines[path] = component.IsAlive ? "(a component)" : "null";
                return;
            // A routine that is still to run is compared by what it will do: the steps under way, with what their
            // iterators captured, and what it waits for, but not when, which is the run's.
            case Routine routine:
                lines[path] = routine.IsDone ? "null" : "(running)";
                if (!routine.IsDone && Within(depth, path) && seen.Add(routine))
                {
                    var steps = ((IEnumerable)RoutineSteps.GetValue(routine)!).Cast<object>().ToList();
                    for (var i = 0; i < steps.Count; i++)
                        Walk(lines, $"{path}.steps[{i}]", steps[i], depth - 1, seen);
                    Walk(lines, $"{path}.waits", RoutineWait.GetValue(routine), depth - 1, seen);
                }
                return;
            case Wait wait:
                lines[path] = $"{WaitKind.GetValue(wait)}";
                if (WaitSubject.GetValue(wait) is { } subject && Within(depth, path))
                    Walk(lines, $"{path}.on", subject, depth - 1, seen);
                return;
            // A task is compared by how it stands and, once done, by its result; one under way by what its async
            // method holds.
            case Task task:
                WalkTask(lines, path, task, depth, seen);
                return;
            case CancellationTokenSource source:
                lines[path] = source.IsCancellationRequested ? "(cancelled)" : "(live)";
                return;
            case CancellationToken token:
                lines[path] =
                    !token.CanBeCanceled ? "(none)"
                    : token.IsCancellationRequested ? "(cancelled)"
                    : "(live)";
                return;
        }
        var type = value.GetType();
        if (IsPlain(type))
        {
            lines[path] =
                IsSecret(path) || path.EndsWith(".port", StringComparison.OrdinalIgnoreCase) ? "(set)"
                : IsClock(path) ? Clock(value)
                : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            return;
        }
        if (
            !Within(depth, path)
            || LeftOut.GetOrAdd(type, it => LeftOutKinds.Any(kind => kind.IsAssignableFrom(it)))
            || !seen.Add(value)
        )
            return;
        // Every item counts, the last of a long list as the first: a table that every device has may have a reader's
        // value at its end. An iterator is a routine's steps, which are walked by their fields and never run.
        if (value is IEnumerable items and not string and not IEnumerator)
        {
            var list = items.Cast<object?>().ToList();
            lines[path + ".Count"] = $"{list.Count}";
            for (var i = 0; i < list.Count; i++)
                Walk(lines, $"{path}[{(list[i] is DictionaryEntry entry ? entry.Key : i)}]", list[i], depth - 1, seen);
            return;
        }
        WalkFields(lines, path, value, depth, seen);
    }

    static void WalkTask(IDictionary<string, string> lines, string path, Task task, int depth, Visit seen)
    {
        lines[path] = task.Status switch
        {
            TaskStatus.RanToCompletion => "(done)",
            TaskStatus.Faulted => $"(failed: {task.Exception?.InnerException?.GetType().Name})",
            TaskStatus.Canceled => "(cancelled)",
            _ => "(running)",
        };
        if (!Within(depth, path) || !seen.Add(task))
            return;
        var (result, machine) = TaskParts.GetOrAdd(task.GetType(), Parts);
        if (task.Status == TaskStatus.RanToCompletion && result is not null)
            Walk(lines, $"{path}.Result", result.GetValue(task), depth - 1, seen);
        else if (!task.IsCompleted && machine?.GetValue(task) is { } steps)
            WalkFields(lines, $"{path}.steps", steps, depth, seen);
    }

    // A task's result, unless it has none, and the state of the async method that a task under way stands for.
    static (PropertyInfo? Result, FieldInfo? Machine) Parts(Type type)
    {
        var result = type.GetProperty(nameof(Task<int>.Result));
        return (
            result?.PropertyType.Name == "VoidTaskResult" ? null : result,
            type.GetField("StateMachine", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        );
    }

    static readonly ConcurrentDictionary<Type, (PropertyInfo?, FieldInfo?)> TaskParts = new();

    const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;
    static readonly FieldInfo RoutineSteps = typeof(Routine).GetField("calls", Private)!;
    static readonly FieldInfo RoutineWait = typeof(Routine).GetField("wait", Private)!;
    static readonly PropertyInfo WaitKind = typeof(Wait).GetProperty("For", Private)!;
    static readonly PropertyInfo WaitSubject = typeof(Wait).GetProperty("Subject", Private)!;
    static readonly FieldInfo ComponentRoutines = typeof(Component).GetField("routines", Private)!;
    static readonly FieldInfo WorldRoutines = typeof(World).GetField("routines", Private)!;

    // A value's fields, and for a component that is walked (a service, the root) the routines that it will run, which
    // its base holds: of the rest of the base, only whether it is there counts.
    static void WalkFields(IDictionary<string, string> lines, string path, object value, int depth, Visit seen)
    {
        for (var at = value.GetType(); at is not null && at != typeof(object); at = at.BaseType)
        {
            if (at == typeof(Component))
            {
                var routines = ((List<Routine>?)ComponentRoutines.GetValue(value) ?? []).Where(it => !it.IsDone);
                WalkField(lines, $"{path}.routines", ComponentRoutines, routines.ToList(), depth - 1, seen);
                return;
            }
            foreach (
                var field in at.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
                if (!IsRunsOwn(field) && !IsPickedAtRandom(value, field))
                    WalkField(lines, $"{path}.{Name(field)}", field, field.GetValue(value), depth - 1, seen);
        }
    }

    static void WalkField(
        IDictionary<string, string> lines,
        string path,
        FieldInfo field,
        object? value,
        int depth,
        Visit seen
    )
    {
        if (!OwnStatics.IsDeviceWide(field))
            Walk(lines, path, value, depth, seen);
        else if (Handlers(value) is [_, ..] handlers)
            seen.Dump.MarkedHandlers.Add((path, handlers));
        else if (HoldsOwnFields(value, seen) && Within(depth, path) && seen.Add(value!))
        {
            // Whether the device has made its service yet is the device's too, so what the service holds is compared
            // where it holds something: a reader's value is never nothing.
            var inner = new SortedDictionary<string, string>(StringComparer.Ordinal);
            WalkFields(inner, path, value!, depth, seen);
            foreach (var line in inner)
                if (!IsNothing(line.Key, line.Value))
                    lines[line.Key] = line.Value;
        }
    }

    // The handlers that a value is or holds as its items (a dictionary's values): those of a collection whose items
    // may be handlers at all, so that a marked cache is not read item by item for nothing.
    static List<Delegate> Handlers(object? value) =>
        value switch
        {
            Delegate handler => [handler],
            IDictionary table when MayHoldHandlers(value.GetType(), typeof(IDictionary<,>), 1) =>
            [
                .. table.Values.OfType<Delegate>(),
            ],
            IEnumerable items and not string when MayHoldHandlers(value.GetType(), typeof(IEnumerable<>), 0) =>
            [
                .. items.OfType<Delegate>(),
            ],
            _ => [],
        };

    static bool MayHoldHandlers(Type type, Type kind, int argument) =>
        type.GetInterfaces()
            .Where(it => it.IsGenericType && it.GetGenericTypeDefinition() == kind)
            .Select(it => it.GetGenericArguments()[argument])
            .Any(item => item == typeof(object) || typeof(Delegate).IsAssignableFrom(item));

    // A mark says that the value in its field is the device's: which object is there, or which value, and what a
    // table of the framework's holds, or which handlers. A service or a record of ours in it is still walked, field by
    // field, so that only what is marked in it in turn is left out, and so is what a handler in it captured.
    static bool HoldsOwnFields(object? value, Visit seen) =>
        value is not (null or Delegate or IEnumerable)
        && seen.Ours.Contains(value.GetType().Assembly)
        && !IsPlain(value.GetType())
        && (value is not Component component || IsService(component));

    // A task that is done holds nothing but its result, which has a line of its own.
    static bool IsNothing(string path, string value) =>
        value is "null" or "0" or "False" or "" or "(empty)" or "default" or "(done)"
        || path.EndsWith(".Count", StringComparison.Ordinal) && value == "0";

    // What lives for the whole run: a live component on a root of its own that outlasts every scene.
    static bool IsService(Component component) =>
        component.IsAlive && component.Node is { Parent: null, Persistent: true, IsAlive: true };

    static bool IsSecret(string path)
    {
        var name = path[(path.LastIndexOf('.') + 1)..];
        return path.Contains("access_token", StringComparison.Ordinal)
            || Secrets.Any(secret => name.Contains(secret, StringComparison.OrdinalIgnoreCase));
    }

    // A time that is set is written as set, and one that is not as nothing, so that a time left by a reader shows.
    static string Clock(object value) =>
        (value is TimeSpan span ? span.Ticks : Convert.ToDouble(value, CultureInfo.InvariantCulture)) == 0
            ? "0"
            : "(a time)";

    // A number of seconds on a clock, or until a moment that the server named, goes on with the time a walk takes; so
    // does the length of a countdown that started when the server said, and the moment at which something started.
    static bool IsClock(string path) =>
        path.EndsWith("Time", StringComparison.Ordinal)
        || path.EndsWith("TimeLeft", StringComparison.Ordinal)
        || path.EndsWith("edAt", StringComparison.Ordinal)
        || path.EndsWith("SentAt", StringComparison.Ordinal)
        || path.EndsWith(".deadline", StringComparison.Ordinal)
        || path.EndsWith(".seconds", StringComparison.Ordinal);

    // What one dump holds beside its lines: the assemblies whose code it compares, the root, which is written by itself,
    // every value that some walk has compared by its fields, and the handlers found under marks, which are opened last.
    sealed class Whole(HashSet<Assembly> ours, object root)
    {
        public HashSet<Assembly> Ours => ours;
        public object Root => root;
        public HashSet<object> Compared { get; } = new(ReferenceEqualityComparer.Instance) { root };
        public List<(string Path, List<Delegate> Handlers)> MarkedHandlers { get; } = [];
    }

    // What one value's walk has met, so that nothing is written twice.
    sealed class Visit(Whole dump)
    {
        readonly HashSet<object> met = new(ReferenceEqualityComparer.Instance);

        public HashSet<Assembly> Ours => dump.Ours;
        public object Root => dump.Root;
        public Whole Dump => dump;

        public bool Add(object value)
        {
            dump.Compared.Add(value);
            return met.Add(value);
        }
    }
}
