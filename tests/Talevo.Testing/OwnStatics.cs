using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text;
using Talevo.Core.Root;
using Talevo.Desktop.Services.Panels;

namespace Talevo.Testing;

/// <summary>
/// The static fields of our code that can change, and the closed forms of our generic types that the code names,
/// whose static fields exist once for each form. Whatever such a field holds outlives a reader unless it is marked
/// <see cref="DeviceWideAttribute"/>: the reader's own state belongs in a world's holder, which the session forgets.
/// </summary>
public static class OwnStatics
{
    /// <summary>
    /// Every assembly of ours that runs in the app's process and keeps the app's state: the engine, the protocol, the app
    /// and the desktop program. The stand-in servers run in the same process when no settings name real ones, but what
    /// they keep is the servers' and outlives any reader's sign-out on purpose, as a real server's does; they are never
    /// reached from the app but over the wire.
    /// </summary>
    public static readonly Assembly[] Assemblies =
    [
        typeof(World).Assembly,
        typeof(Talevo.Protocol.Frame).Assembly,
        typeof(Game).Assembly,
        typeof(PanelWebView).Assembly,
    ];

    /// <summary>The static fields of these assemblies' types that can change and carry no mark of the device.</summary>
    public static IEnumerable<(FieldInfo Field, string Changes)> Unmarked(IEnumerable<Assembly> assemblies) =>
        Unmarked(assemblies.SelectMany(Types));

    /// <summary>
    /// The static fields of these types that can change and carry no mark of the device, each with what can change in
    /// it: the field itself where it can be set, else the first part of what it holds that can.
    /// </summary>
    public static IEnumerable<(FieldInfo Field, string Changes)> Unmarked(IEnumerable<Type> types) =>
        from type in types
        from field in type.GetFields(Static)
        where !IsDeviceWide(field)
        let changes = Changes(field)
        where changes is not null
        select (field, changes);

    /// <summary>
    /// What can change in a static field: the field where it is not read-only, else the first part of the value it
    /// holds that can (see <see cref="Changes(object?, HashSet{object})"/>), or nothing. A read-only field is judged by
    /// what it holds, not by the type it names, since a field typed as a plain object or a read-only view holds whatever
    /// it was given; reading it runs its type's initialiser. A generic type's field is judged in each closed form that
    /// the code names, as only those exist.
    /// </summary>
    public static string? Changes(FieldInfo field)
    {
        // Every field of a type of ours is what its code wrote, the compiler's behind a property, a field-like event or a
        // captured constructor parameter too: the compiler keeps its own caches in types of its own.
        if (field.IsLiteral)
            return null;
        if (!field.IsInitOnly)
            return "can be set";
        if (field.DeclaringType is not { ContainsGenericParameters: true } generic)
            return Changes(field.GetValue(null), new(ReferenceEqualityComparer.Instance));
        var definition = generic.IsGenericTypeDefinition ? generic : generic.GetGenericTypeDefinition();
        return ClosedForms(generic.Assembly)
            .Where(it => it.GetGenericTypeDefinition() == definition)
            .Select(closed => closed.GetField(field.Name, Static)!.GetValue(null))
            .Select(value => Changes(value, new(ReferenceEqualityComparer.Instance)))
            .FirstOrDefault(it => it is not null);
    }

    static readonly ConcurrentDictionary<Assembly, IReadOnlyCollection<Type>> ClosedByAssembly = new();

    static IReadOnlyCollection<Type> ClosedForms(Assembly assembly) =>
        ClosedByAssembly.GetOrAdd(assembly, it => ClosedGenerics([it]));

    /// <summary>
    /// Whether the field carries the mark of the device's with a reason. The mark stands on fields alone, so it leaves
    /// out that field and nothing beside it: neither the rest of the type that declares it nor what other fields hold of
    /// the same kind. The protocol, which knows no engine, has a mark of its own by the same name, so the mark is known
    /// by its name.
    /// </summary>
    public static bool IsDeviceWide(FieldInfo field) =>
        field
            .GetCustomAttributes(inherit: false)
            .Any(mark =>
                mark.GetType().Name == nameof(DeviceWideAttribute)
                && mark.GetType().GetProperty(nameof(DeviceWideAttribute.Reason))?.GetValue(mark) is string reason
                && !string.IsNullOrWhiteSpace(reason)
            );

    /// <summary>
    /// Every type of the assembly, whatever its namespace or none, generic definitions included, a type that only its
    /// file can name too, but not those that the compiler or a generator makes: for lambdas, for collection expressions,
    /// for a pattern of text.
    /// </summary>
    public static IEnumerable<Type> Types(Assembly assembly) => assembly.GetTypes().Where(type => !IsGenerated(type));

    public static bool IsGenerated(Type type) =>
        type.GetCustomAttribute<CompilerGeneratedAttribute>() is not null
        || type.GetCustomAttribute<System.CodeDom.Compiler.GeneratedCodeAttribute>() is not null
        || type.Name.Contains('<') && !IsFileLocal(type)
        || type.DeclaringType is { } outer && IsGenerated(outer);

    /// <summary>
    /// Whether the type is declared <c>file</c>: the compiler names it after its file, in angle brackets, but the code
    /// is ours as any other.
    /// </summary>
    public static bool IsFileLocal(Type type) => FileLocalName.IsMatch(type.Name);

    /// <summary>A type's name as its code spells it, and for a type that only its file can name, with that file.</summary>
    public static string SourceName(Type type) =>
        FileLocalName.Match(type.Name) is { Success: true } named
            ? $"{named.Groups["name"].Value}@{named.Groups["file"].Value}"
            : type.Name;

    static readonly System.Text.RegularExpressions.Regex FileLocalName = new(
        @"^<(?<file>[^>]+)>F[0-9A-F]+__(?<name>.+)$"
    );

    const BindingFlags Static =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Instance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The framework's values that cannot change once made. Any other type of the framework's is taken to be one that
    // can: a stream, a cookie jar or a client keeps what it is given, and few say so by a collection's interface.
    static readonly Type[] Fixed =
    [
        typeof(string),
        typeof(decimal),
        typeof(DateTime),
        typeof(DateTimeOffset),
        typeof(TimeSpan),
        typeof(Guid),
        typeof(Type),
        typeof(Encoding),
        typeof(System.Text.RegularExpressions.Regex),
        typeof(Uri),
        typeof(Version),
        typeof(Lock),
    ];

    /// <summary>
    /// What can change in a value once it is made, by what it is as the app runs rather than by the type of the field
    /// that holds it, or nothing: an array with items, which can be set; a type of the framework's that is not known to
    /// be fixed; an immutable collection or read-only view with an item that can change; a handler whose target can
    /// change, or that captured a local that the code writes; or an object of ours with a field that can be set or holds
    /// such a value, unless the field carries the mark of the device's. A plain object, as a lock is, holds nothing.
    /// </summary>
    public static string? Changes(object? value, HashSet<object> seen)
    {
        if (value is null)
            return null;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(object))
            return null;
        if (Fixed.Any(it => it.IsAssignableFrom(type)))
            return null;
        // A value type is copied where it is kept, so only what it refers to can change; a reference is walked once.
        if (!type.IsValueType && !seen.Add(value))
            return null;
        switch (value)
        {
            case Array items:
                return items.Length == 0 ? null : $"a {Name(type)}, whose items can be set";
            case Delegate handler:
                return handler
                    .GetInvocationList()
                    .Select(it => it.Target is null ? null : Captured(it.Target, seen))
                    .FirstOrDefault(it => it is not null);
        }
        if (IsReadOnlyCollection(type))
            return Items(value, seen);
        if (!IsOurs(type) && !type.IsValueType)
            return $"a {Name(type)}, which keeps what it is given";
        foreach (var field in Fields(type))
        {
            if (!field.IsInitOnly && !type.IsValueType)
                return $"{Name(type)}.{field.Name}, which can be set";
            if (Changes(field.GetValue(value), seen) is { } inner)
                return $"{Name(type)}.{field.Name}: {inner}";
        }
        return null;
    }

    // A handler's target is the object whose method it calls, or the compiler's class of the locals that a lambda
    // captured. Such a local is a field of that class which no code of ours marks read-only: it can change only if code
    // that the compiler made for the lambdas, local functions or async steps of the method writes it, since the method
    // that made the handler has set it before the handler could be kept in a read-only field.
    static string? Captured(object target, HashSet<object> seen)
    {
        var type = target.GetType();
        if (!IsGenerated(type) || !IsOurs(type))
            return Changes(target, seen);
        var written = Writes(type);
        foreach (var field in Fields(type))
        {
            if (written.Contains(field.MetadataToken))
                return $"a handler that writes the local {field.Name} it captured";
            if (Changes(field.GetValue(target), seen) is { } inner)
                return $"a handler's captured {field.Name}: {inner}";
        }
        return null;
    }

    static readonly ConcurrentDictionary<Type, IReadOnlySet<int>> WritesByClosure = new();

    // The fields of a compiler's class of captured locals that code the compiler made beside them writes, or takes the
    // address of, as passing a local by reference does.
    static IReadOnlySet<int> Writes(Type closure) =>
        WritesByClosure.GetOrAdd(
            closure,
            _ =>
            {
                var outer = Definition(closure);
                while (outer.DeclaringType is not null && IsGenerated(outer))
                    outer = outer.DeclaringType;
                return Generated(outer)
                    .SelectMany(Methods)
                    .Where(method => !(method.IsConstructor && method.DeclaringType == Definition(closure)))
                    .Concat(Methods(outer).Where(method => method.Name.Contains('<')))
                    .SelectMany(Members)
                    .Where(it => it.Op == OpCodes.Stfld || it.Op == OpCodes.Ldflda)
                    .Select(it => it.Member)
                    .OfType<FieldInfo>()
                    .Where(field => Definition(field.DeclaringType!) == Definition(closure))
                    .Select(field => field.MetadataToken)
                    .ToHashSet();
            }
        );

    static Type Definition(Type type) => type.IsGenericType ? type.GetGenericTypeDefinition() : type;

    static IEnumerable<Type> Generated(Type type) =>
        type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
            .Where(IsGenerated)
            .SelectMany(nested => Generated(nested).Prepend(nested));

    static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Static | Instance).Cast<MethodBase>().Concat(type.GetConstructors(Static | Instance));

    // The items of an immutable collection or a read-only view, walked one by one; an immutable array never made holds
    // none.
    static string? Items(object collection, HashSet<object> seen)
    {
        if (collection.GetType().GetProperty("IsDefault")?.GetValue(collection) is true)
            return null;
        foreach (var item in (IEnumerable)collection)
            if (Changes(item, seen) is { } inner)
                return $"an item of a {Name(collection.GetType())}: {inner}";
        return null;
    }

    // The desktop program's assembly is named as its command is, in small letters.
    static bool IsOurs(Type type) =>
        type.Assembly.GetName().Name?.StartsWith("Talevo", StringComparison.OrdinalIgnoreCase) == true;

    static string Name(Type type) =>
        type.IsGenericType && type.Name.IndexOf('`') is > 0 and var tick
            ? $"{type.Name[..tick]}<{string.Join(", ", type.GetGenericArguments().Select(Name))}>"
            : type.Name;

    // The instance fields of a type and its bases, but those marked as the device's.
    static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (var at = type; at is not null && at != typeof(object) && at != typeof(ValueType); at = at.BaseType)
            foreach (var field in at.GetFields(Instance))
                if (!IsDeviceWide(field))
                    yield return field;
    }

    // Collections that nothing can fill once made: the immutable and frozen ones, the read-only views, which the code
    // hands out over tables that it fills as it makes them, and the lists that the compiler makes for a collection
    // written where a read-only list is asked for, which keep their array to themselves.
    static bool IsReadOnlyCollection(Type type) =>
        type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen"
        || IsGenerated(type) && type.Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal)
        || type.IsGenericType
            && type.GetGenericTypeDefinition().Name.StartsWith("ReadOnly", StringComparison.Ordinal)
            && typeof(IEnumerable).IsAssignableFrom(type);

    /// <summary>
    /// The closed forms of the assemblies' generic types that their code names, in a signature, a base type or a
    /// method body: each has static fields of its own, which no list of the assemblies' types shows.
    /// </summary>
    public static IReadOnlyCollection<Type> ClosedGenerics(IEnumerable<Assembly> assemblies)
    {
        var ours = assemblies.ToHashSet();
        var found = new HashSet<Type>();
        void Add(Type? type)
        {
            while (type is { HasElementType: true })
                type = type.GetElementType();
            if (type is null || !type.IsGenericType || type.ContainsGenericParameters)
                return;
            foreach (var argument in type.GetGenericArguments())
                Add(argument);
            if (ours.Contains(type.Assembly) && found.Add(type))
                Add(type.BaseType);
        }
        foreach (var type in ours.SelectMany(it => it.GetTypes()))
        {
            Add(type.BaseType);
            foreach (var field in type.GetFields(Static | Instance))
                Add(field.FieldType);
            foreach (
                var method in type.GetMethods(Static | Instance)
                    .Cast<MethodBase>()
                    .Concat(type.GetConstructors(Static | Instance))
            )
            foreach (var named in Named(method))
                Add(named);
        }
        return found;
    }

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(it => (OpCode)it.GetValue(null)!)
        .ToDictionary(it => it.Value);

    // The types that a method's body names, read from its instructions' tokens.
    static IEnumerable<Type> Named(MethodBase method)
    {
        foreach (var (_, member) in Members(method))
            switch (member)
            {
                case Type type:
                    yield return type;
                    break;
                case FieldInfo field:
                    yield return field.DeclaringType!;
                    yield return field.FieldType;
                    break;
                case MethodBase called:
                    yield return called.DeclaringType!;
                    if (called.IsGenericMethod)
                        foreach (var argument in called.GetGenericArguments())
                            yield return argument;
                    break;
            }
    }

    // The members that a method's instructions name, each with its instruction.
    static IEnumerable<(OpCode Op, MemberInfo Member)> Members(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception error) when (error is InvalidOperationException or BadImageFormatException)
        {
            yield break;
        }
        if (code is null)
            yield break;
        var typeArguments =
            method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length; )
        {
            var value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[++at]) : code[at];
            at++;
            if (!OpCodesByValue.TryGetValue(value, out var op))
                yield break;
            var size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
            if (
                op.OperandType
                is OperandType.InlineField
                    or OperandType.InlineMethod
                    or OperandType.InlineType
                    or OperandType.InlineTok
            )
            {
                MemberInfo? member = null;
                try
                {
                    member = method.Module.ResolveMember(
                        BitConverter.ToInt32(code, at),
                        typeArguments,
                        methodArguments
                    );
                }
                catch (Exception error)
                    when (error
                            is ArgumentException
                                or TypeLoadException
                                or MissingMemberException
                                or BadImageFormatException
                    ) { }
                if (member is not null)
                    yield return (op, member);
            }
            at += size;
        }
    }
}
