/*
 * Walks a node subtree twice: first it makes a twin for each node and component, then it fills in
 * the component twins' fields. The map from source to twin, complete for nodes and components
 * before any field is read, lets a reference point forward as well as back in the tree. Reflection
 * picks the fields once per type and caches the choice. Component twins are attached last, and the
 * copy stays detached until one of the Instantiate methods spawns it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Talevo.Engine.Tree;

/// <summary>
/// Copies subtrees. Each component is made afresh and given what a template can set: its public fields, its public
/// settable properties, its public lists and its signals' wiring. References into the subtree then point at the copy.
/// </summary>
public static class Copying
{
    /// <summary>
    /// Reflection never returns a base type's private fields, so each type is asked for its own
    /// alone and FieldsOf climbs the chain.
    /// </summary>
    const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [DeviceWide("the fields that a copy carries over, for each component type")]
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Settable = new();

    [DeviceWide("whether each component type refers to parts of its tree")]
    static readonly ConcurrentDictionary<Type, bool> PartHolders = new();
    static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), Own)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>A detached copy, active if the source is.</summary>
    public static Node Copy(this Node source) => new Copier().CopyTree(source);

    /// <summary>An active copy under the parent, or as a root: one more row from a row template, hidden or not.</summary>
    public static Node Instantiate(this Node source, Node? parent = null)
    {
        var copy = source.Copy();
        // Switched on before spawning, so that a copy of a hidden template goes live within Spawn.
        copy.Active = true;
        return copy.Spawn(parent);
    }

    /// <summary>Instantiates the component's node and returns the component's twin.</summary>
    public static T Instantiate<T>(this T source, Node? parent = null)
        where T : Component
    {
        var copier = new Copier();
        var copy = copier.CopyTree(source.Node);
        copy.Active = true;
        copy.Spawn(parent);
        // The copier's map still holds the pair, so this finds the twin, not the source.
        return (T)copier.Redirect(source)!;
    }

    static FieldInfo[] FieldsOf(Type type) =>
        Settable.GetOrAdd(
            type,
            static it => [.. it.GetFields(Own).Where(IsSettable), .. it.BaseType is { } parent ? FieldsOf(parent) : []]
        );

    static bool IsSettable(FieldInfo field)
    {
        // A signal counts even when its field is private.
        if (field.IsPublic || field.FieldType.IsAssignableTo(typeof(IWired)))
            return true;
        // A property's own field is named "<Property>k__BackingField".
        if (field.Name.Split('<', '>') is not ["", var name, "k__BackingField"])
            return false;
        var property = field.DeclaringType!.GetProperty(name, Own);
        // A setter's visibility decides if there is one, so a list with a private setter stays
        // behind. Without a setter, a publicly readable list is still carried over.
        return property?.SetMethod?.IsPublic ?? (property?.GetMethod?.IsPublic == true && IsList(field.FieldType));
    }

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Looks through nesting by declared type: List&lt;Node[]&gt; leads to Node[], then Node, and
    /// counts.
    /// </summary>
    static bool IsPart(Type type) =>
        type.IsArray ? IsPart(type.GetElementType()!)
        : IsList(type) ? IsPart(type.GenericTypeArguments[0])
        : type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    // Such as a page entry that pairs a name with a node; anything else that a component refers to is shared.
    static bool HoldsParts(Type type) =>
        PartHolders.GetOrAdd(
            type,
            static it =>
                FieldsOf(it)
                    .Any(field =>
                        IsPart(field.FieldType) || (field.FieldType.IsValueType && HoldsParts(field.FieldType))
                    )
        );

    /// <summary>
    /// Serves one copy only, since both collections keep filling and are never cleared.
    /// </summary>
    sealed class Copier
    {
        readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
        readonly List<(Component Source, Component Twin, Node Owner)> components = [];

        public Node CopyTree(Node source)
        {
            var copy = CopyNode(source);
            foreach (var (original, twin, _) in components)
                CopyFields(original, twin);
            // Attaching reads the enabled layout components and runs their creation step, so the
            // fields must be in place by now. The source's order is kept, which Get relies on to
            // find the same first match.
            foreach (var (_, twin, owner) in components)
                owner.Attach(twin);
            // Only the top node is renamed: "Row" becomes "Row(Clone)", and a copy of that keeps
            // its name.
            if (!copy.Name.EndsWith(Node.CloneSuffix, StringComparison.Ordinal))
                copy.Name += Node.CloneSuffix;
            return copy;
        }

        public object? Redirect(object? value)
        {
            switch (value)
            {
                case null or string:
                    return value;
                case Node or Component:
                    // A node or component outside the subtree has no twin and is returned as it
                    // is.
                    return twins.GetValueOrDefault(value, value);
                case Delegate call:
                    return Delegate.Combine([.. call.GetInvocationList().Select(Retarget)]);
                // The array is cloned before its items are replaced, so the source's array is
                // untouched. Primitive items cannot refer to parts.
                case Array { Rank: 1 } array when !array.GetType().GetElementType()!.IsPrimitive:
                    return RedirectItems((IList)array.Clone());
                case IList list when IsList(list.GetType()):
                    return RedirectItems((IList)Activator.CreateInstance(list.GetType(), list)!);
                case var holder when HoldsParts(holder.GetType()):
                    if (twins.TryGetValue(holder, out var known))
                        return known;
                    // Entered in the map before its fields are followed, so that holders referring
                    // to each other end here instead of recursing forever.
                    var twin = twins[holder] = ShallowCopy(holder);
                    CopyFields(holder, twin);
                    return twin;
                default:
                    return value;
            }
        }

        Node CopyNode(Node source)
        {
            var copy = new Node(source.Name) { Active = source.Active };
            twins[source] = copy;
            // Must precede the children: adding a child recalculates its size from this node's.
            copy.TakeRectangleOf(source);
            foreach (var component in source.Components)
            {
                // Needs a parameterless constructor, of any visibility. Fields that are not
                // carried over keep what it sets.
                var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
                twins[component] = twin;
                components.Add((component, twin, copy));
            }
            foreach (var child in source.Children)
                copy.Add(CopyNode(child));
            return copy;
        }

        void CopyFields(object source, object twin)
        {
            foreach (var field in FieldsOf(source.GetType()))
            {
                var value = field.GetValue(source);
                if (value is IWired signal)
                {
                    // Made without running a constructor and given only the redirected wiring, so
                    // source and twin do not share a signal.
                    var own = (IWired)RuntimeHelpers.GetUninitializedObject(signal.GetType());
                    own.Wiring = (Delegate?)Redirect(signal.Wiring);
                    value = own;
                }
                field.SetValue(twin, Redirect(value));
            }
        }

        IList RedirectItems(IList items)
        {
            for (var i = 0; i < items.Count; i++)
                items[i] = Redirect(items[i]);
            return items;
        }

        /// <summary>
        /// Handlers are rebound one by one. A static method, or a target without a twin, keeps the
        /// original call.
        /// </summary>
        Delegate Retarget(Delegate call) =>
            call.Target is { } target && twins.TryGetValue(target, out var twin)
                ? Delegate.CreateDelegate(call.GetType(), twin, call.Method)
                : call;
    }
}
