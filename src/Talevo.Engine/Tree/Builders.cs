/*
 * Collects static methods marked with a BuilderAttribute into one table, keyed by the attribute's
 * concrete type and name. Register fills the table one assembly at a time, and the generic
 * Builders reads it for a single kind, listing names or turning a method into a delegate. An
 * assembly must be registered before its builders can be found.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Talevo.Engine.Tree;

/// <summary>The base of the attributes that give a building method a name.</summary>
public abstract class BuilderAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Finds the templates and scenes of an assembly.</summary>
public static class Builders
{
    static readonly Lock Gate = new();

    [DeviceWide("the assemblies whose templates are registered")]
    static readonly HashSet<Assembly> Known = [];

    [field: DeviceWide("the templates and scenes found in the code")]
    internal static ConcurrentDictionary<(Type Kind, string Name), MethodInfo> Methods { get; } = new();

    /// <summary>Makes the assembly's templates, scenes and built-in files available. A second call does nothing.</summary>
    public static void Register(Assembly assembly)
    {
        const BindingFlags statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // The lock guards Known and lets one registration run at a time; readers of Methods do not
        // take it, which the concurrent dictionary permits.
        lock (Gate)
        {
            if (!Known.Add(assembly))
                return;
            BuiltIn.Register(assembly);
            var marked =
                from type in assembly.GetTypes()
                from method in type.GetMethods(statics)
                where method.IsDefined(typeof(BuilderAttribute), inherit: false)
                from mark in method.GetCustomAttributes<BuilderAttribute>()
                select (mark, method);
            foreach (var (mark, method) in marked)
            {
                // Two kinds may share a name, but within one kind a repeated name throws, even
                // across assemblies.
                if (!Methods.TryAdd((mark.GetType(), mark.Name), method))
                    throw new InvalidOperationException($"'{mark.Name}' has two builders.");
            }
        }
    }
}

/// <summary>The builders of one kind.</summary>
static class Builders<TMark, TResult>
    where TMark : BuilderAttribute
{
    public static IEnumerable<string> Names =>
        Builders
            .Methods.Keys.Where(key => key.Kind == typeof(TMark))
            .Select(key => key.Name)
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// An unknown name gives null. A method that takes parameters or returns an incompatible type
    /// makes CreateDelegate throw here, not at registration.
    /// </summary>
    public static Func<TResult>? Find(string name) =>
        Builders.Methods.GetValueOrDefault((typeof(TMark), name))?.CreateDelegate<Func<TResult>>();
}
