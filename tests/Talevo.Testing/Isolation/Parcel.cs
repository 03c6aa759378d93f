/*
 * Turns a delegate into a tree of type names, JSON text and method tokens, and back. Pack walks
 * the captured object graph: framework values become JSON, while delegates, arrays and other
 * objects become Parts, packed recursively. Unpack rebuilds the tree from the leaves up, telling
 * the cases apart by which properties are set. Both processes must load the same build of the
 * assemblies, since methods and field order rest on metadata tokens.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Talevo.Testing.Isolation;

/// <summary>A delegate, with the plain values it has captured, in a form that another process can unpack.</summary>
sealed record Parcel(string Type)
{
    const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    static readonly JsonSerializerOptions Plain = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public string? Json { get; init; }
    public Parcel?[]? Parts { get; init; }
    public MethodName? Method { get; init; }

    /// <summary>
    /// No record is kept of objects already met, so one captured twice unpacks as two, and the
    /// graph must not contain a cycle.
    /// </summary>
    public static Parcel? Pack(object? value)
    {
        if (value is null)
            return null;

        var type = value.GetType();
        var parcel = new Parcel(type.AssemblyQualifiedName!);
        // The order of the arms matters: types, delegates and framework arrays also live in System
        // namespaces, so they must be matched before the arm that serializes to JSON.
        return value switch
        {
            Type named => new(typeof(Type).AssemblyQualifiedName!) { Json = named.AssemblyQualifiedName },
            Delegate call => parcel with { Method = MethodName.Of(call.Method), Parts = [Pack(call.Target)] },
            Array items => parcel with { Parts = [.. items.Cast<object?>().Select(Pack)] },
            _ when IsFrameworkValue(type) => parcel with { Json = JsonSerializer.Serialize(value, type, Plain) },
            IDisposable or Component or Node => throw new ArgumentException(
                $"A journey runs in another process and cannot capture a {type.Name}; make it inside the journey."
            ),
            _ => parcel with { Parts = [.. Fields(type).Select(field => Pack(field.GetValue(value)))] },
        };
    }

    public object? Unpack()
    {
        var type = Resolve(Type);
        if (Json is not null)
            return type == typeof(Type) ? Resolve(Json) : JsonSerializer.Deserialize(Json, type, Plain);

        var parts = Array.ConvertAll(Parts!, part => part?.Unpack());
        // For a static method without a target, the one part is null.
        if (Method is not null)
            return Method.Find().CreateDelegate(type, parts[0]);

        if (type.IsArray)
        {
            var items = Array.CreateInstanceFromArrayType(type, parts.Length);
            // The copy unboxes, so an object array of 1 and 2 fills an int[].
            parts.CopyTo(items, 0);
            return items;
        }

        // No constructor runs. Fields are set in the order in which Pack read them; skipped ones
        // stay null.
        var value = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (field, part) in Fields(type).Zip(parts))
            field.SetValue(value, part);
        return value;
    }

    static bool IsFrameworkValue(Type type) => type.IsEnum || type.Namespace?.StartsWith("System") == true;

    // The compiler caches delegates in "<>9" fields, which point back at the closure that holds them.
    static IEnumerable<FieldInfo> Fields(Type? type) =>
        type is null
            ? []
            : type.GetFields(Declared)
                .Where(field => !field.Name.StartsWith("<>9"))
                .OrderBy(field => field.MetadataToken)
                .Concat(Fields(type.BaseType));

    static Type Resolve(string name) => System.Type.GetType(name, throwOnError: true)!;

    public sealed record MethodName(string Owner, int Token, string[] TypeArguments)
    {
        public static MethodName Of(MethodInfo method) =>
            new(
                method.DeclaringType!.AssemblyQualifiedName!,
                method.MetadataToken,
                [.. method.GetGenericArguments().Select(type => type.AssemblyQualifiedName!)]
            );

        public MethodInfo Find()
        {
            // A constructed generic method shares its definition's token, so type arguments are
            // applied after the lookup.
            var method = Resolve(Owner)
                .GetMethods(Declared | BindingFlags.Static)
                .Single(m => m.MetadataToken == Token);
            return TypeArguments is [] ? method : method.MakeGenericMethod([.. TypeArguments.Select(Resolve)]);
        }
    }
}
