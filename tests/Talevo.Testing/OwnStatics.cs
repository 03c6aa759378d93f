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
    public static IEnumerable<FieldInfo> Unmarked(IEnumerable<Assembly> assemblies) =>
        Unmarked(assemblies.SelectMany(Types));

    /// <summary>The static fields of these types that can change and carry no mark of the device.</summary>
    public static IEnumerable<FieldInfo> Unmarked(IEnumerable<Type> types) =>
        types.SelectMany(type => type.GetFields(Static)).Where(field => CanChange(field) && !IsDeviceWide(field));

    /// <summary>Whether the field is a static one that holds a value which can change.</summary>
    public static bool CanChange(FieldInfo field) =>
        !field.IsLiteral && !IsGenerated(field) && (!field.IsInitOnly || IsMutable(field.FieldType, new()));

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
    /// Every type of the assembly, whatever its namespace or none, generic definitions included, but not those that the
    /// compiler or a generator makes: for lambdas, for collection expressions, for a pattern of text.
    /// </summary>
    public static IEnumerable<Type> Types(Assembly assembly) => assembly.GetTypes().Where(type => !IsGenerated(type));

    public static bool IsGenerated(Type type) =>
        type.GetCustomAttribute<CompilerGeneratedAttribute>() is not null
        || type.GetCustomAttribute<System.CodeDom.Compiler.GeneratedCodeAttribute>() is not null
        || type.Name.Contains('<')
        || type.DeclaringType is { } outer && IsGenerated(outer);

    // A property's backing field is written by the code as the property is, so it counts; the compiler's own caches,
    // such as the lambdas made once, hold nothing of their own.
    public static bool IsGenerated(FieldInfo field) =>
        field.GetCustomAttribute<CompilerGeneratedAttribute>() is not null && !field.Name.Contains("k__BackingField");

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
    ];

    // The framework's tuples, which are fixed but for what they hold.
    static readonly Type[] Tuples = [typeof(Tuple<>), typeof(Tuple<,>), typeof(Tuple<,,>), typeof(Tuple<,,,>)];

    /// <summary>
    /// Whether a value of the type can be changed after it is made: an array, whose items can be set; a type of the
    /// framework's that is not known to be fixed, or a read-only collection of values that can change; or a type of ours
    /// with a field that can be set or holds such a value, unless the field carries the mark of the device's. A field
    /// typed by an interface or an abstract type of ours counts as changeable, since what it is given may be.
    /// </summary>
    public static bool IsMutable(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || Fixed.Any(it => it.IsAssignableFrom(type)))
            return false;
        // A handler is judged by the code that makes it; a lock is an object and nothing more.
        if (typeof(Delegate).IsAssignableFrom(type) || type == typeof(object) || type == typeof(Lock))
            return false;
        if (type.IsArray || type.IsGenericParameter)
            return true;
        if (type.IsGenericType && Tuples.Contains(type.GetGenericTypeDefinition()) || IsReadOnlyCollection(type))
            return type.GetGenericArguments().Any(it => IsMutable(it, seen));
        // A value is copied where it is kept, so one kept in a read-only field can change only in what it refers to;
        // one kept in a field that can be set changes with the field.
        if (type.IsValueType)
            return seen.Add(type) && Fields(type).Any(field => IsMutable(field.FieldType, seen));
        if (type.Namespace?.StartsWith("Talevo", StringComparison.Ordinal) != true)
            return true;
        if (type.IsInterface || type.IsAbstract && !type.IsSealed)
            return true;
        return seen.Add(type) && Fields(type).Any(field => !field.IsInitOnly || IsMutable(field.FieldType, seen));
    }

    // The instance fields of a type and its bases, but those marked as the device's.
    static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (var at = type; at is not null && at != typeof(object) && at != typeof(ValueType); at = at.BaseType)
            foreach (var field in at.GetFields(Instance))
                if (!IsDeviceWide(field))
                    yield return field;
    }

    // Collections that nothing can fill once made: the immutable and frozen ones, and the read-only views, which the
    // code hands out over tables that it fills as it makes them.
    static bool IsReadOnlyCollection(Type type) =>
        type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen"
        || type.IsGenericType && type.GetGenericTypeDefinition().Name.StartsWith("ReadOnly", StringComparison.Ordinal)
        || type.IsGenericType && type.GetGenericTypeDefinition().Name.StartsWith("IReadOnly", StringComparison.Ordinal);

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
            at += size;
        }
    }
}
