using System.Reflection;

namespace Talevo.Tests.UI.Styling;

/// <summary>Builds, copies and draws every registered template, to artifacts/screens/templates.</summary>
public sealed class TemplateTests
{
    // Views need a set-up that only their screens can give; these make the look.
    static readonly string[] LookNamespaces =
    [
        "Talevo.Engine",
        "Talevo.UI.Styling",
        "Talevo.UI.Controls",
        "Talevo.UI.Text",
    ];

    public static TheoryData<string> Paths
    {
        get
        {
            Builders.Register(typeof(Kit).Assembly);

            // Other tests of this process may have registered templates of their own by now, or not yet.
            const BindingFlags statics =
                BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            var ours = (
                from type in typeof(TemplateTests).Assembly.GetTypes()
                from method in type.GetMethods(statics)
                from mark in method.GetCustomAttributes<TemplateAttribute>()
                select mark.Name
            ).ToHashSet();
            return [.. Templates.Paths.Where(path => !ours.Contains(path))];
        }
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_template_is_wired_and_draws(string path) =>
        Journey.InProcess(reader =>
        {
            var copy = Templates.Build(path)!.Copy();
            Assert.Empty(Unwired(copy));

            foreach (var view in copy.AllInChildren<Component>(includeInactive: true).Where(IsView).ToArray())
                view.Remove();
            copy.Active = true;
            var isPiece =
                copy.Get<Canvas>() is null
                && copy.PreferredWidth > 0
                && !copy.Children.Any(it => it.Get<ScrollView>() is { Vertical: true });
            Kit.Screen("Backdrop").Add(isPiece ? copy : copy.Set<LayoutSize>(it => it.Ignore = true)).Spawn();
            reader.Screenshot($"templates/{path.Replace('/', '_')}", after: 0.4);
        });

    static bool IsView(Component component) =>
        component is LocalizeText
        || (component is not (Graphic or Control) && !LookNamespaces.Any(component.GetType().Namespace!.StartsWith));

    /// <summary>The public parts that a view declares it always has, but was not given.</summary>
    static IEnumerable<string> Unwired(Node root) =>
        from component in root.AllInChildren<Component>(includeInactive: true)
        from field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
        where field.FieldType == typeof(Node) || field.FieldType.IsAssignableTo(typeof(Component))
        where
            field.GetValue(component) is null
            && new NullabilityInfoContext().Create(field).ReadState == NullabilityState.NotNull
        select $"{component.Node.Path}: {component.GetType().Name}.{field.Name}";
}
