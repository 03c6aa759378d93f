using System.Reflection;

namespace Talevo.Tests.Core;

/// <summary>What a static field of ours may hold: only what serves the whole device, marked with the reason.</summary>
public sealed class StaticStateTests
{
    [Fact]
    public void Every_static_of_ours_that_can_change_is_the_devices_by_a_stated_reason()
    {
        var unmarked = Described(OwnStatics.Unmarked(OwnStatics.Assemblies));
        Assert.True(
            unmarked.Count == 0,
            $"{unmarked.Count} held outside the world without the mark of the device's:\n{string.Join("\n", unmarked)}"
        );
    }

    // One of each kind of static field, and whether a reader's value could outlive the reader in it.
    public static class Kinds
    {
        public static int counter;
        public static readonly List<string> names = [];
        public static readonly Box box = new();
        public static int Property { get; set; }
        public static readonly IReadOnlyDictionary<string, int> table = new Dictionary<string, int>();
        public static readonly string[] words = ["แสงจันทร์"];
        public static readonly Recent recent = new();
        public static readonly System.Net.CookieContainer cookies = new();
        public static readonly MemoryStream buffer = new();
        public static readonly Uri home = new("https://talevo.example/");
        public static readonly Func<int> count = () => counter;
        public const int Limit = 3;

        [DeviceWide("a count of the whole process")]
        public static int marked;

        [DeviceWide("  ")]
        public static int unexplained;

        public static readonly Cache device = new();

        public static class Generic<T>
        {
            public static T? last;
        }

        public sealed class Box
        {
            public string? Value;
        }

        // Read-only, but its array's items can be set.
        public sealed class Recent
        {
            public readonly string?[] Names = new string?[3];
        }

        // What it keeps can change, but is marked as the device's.
        public sealed class Cache
        {
            [DeviceWide("a cache that every reader shares")]
            public readonly Dictionary<string, float> Widths = [];
        }
    }

    [Fact]
    public void A_static_is_held_without_the_mark_when_it_can_be_set_or_holds_what_can_change()
    {
        var types = typeof(Kinds).GetNestedTypes().Append(typeof(Kinds));
        Assert.Equal(
            [
                "<Property>k__BackingField",
                "box",
                "buffer",
                "cookies",
                "counter",
                "last",
                "names",
                "recent",
                "unexplained",
                "words",
            ],
            OwnStatics.Unmarked(types).Select(field => field.Name).Order(StringComparer.Ordinal)
        );
    }

    static List<string> Described(IEnumerable<FieldInfo> fields) =>
        fields
            .Select(field =>
                $"{field.DeclaringType}.{field.Name} ({field.FieldType.Name}{(field.IsInitOnly ? ", readonly" : "")})"
            )
            .Order(StringComparer.Ordinal)
            .ToList();
}
