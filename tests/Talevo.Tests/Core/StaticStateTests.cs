using System.Collections.Immutable;
using System.Reflection;
using System.Text;

namespace Talevo.Tests.Core;

/// <summary>What a static field of ours may hold: only what serves the whole device, marked with the reason.</summary>
public sealed class StaticStateTests
{
    // Judged in the app's own process with a reader signed in, by what each field holds there: reading a field runs its
    // type's initialiser as the app's first use of it would, and nothing that this process's other tests did is in it.
    [Fact]
    public Task Every_static_of_ours_that_can_change_is_the_devices_by_a_stated_reason() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Reaches("Home");
            var unmarked = Described(OwnStatics.Unmarked(OwnStatics.Assemblies));
            Assert.True(
                unmarked.Count == 0,
                $"{unmarked.Count} held outside the world without the mark of the device's:\n{string.Join("\n", unmarked)}"
            );
        });

    // One of each kind of static field, and whether a reader's value could outlive the reader in it.
    public static class Kinds
    {
        public static int counter;
        public static readonly List<string> names = [];
        public static readonly Box box = new();
        public static int Property { get; set; }
        public static readonly IReadOnlyDictionary<string, int> table = new Dictionary<string, int>();
        public static readonly IReadOnlyList<string> recent = new List<string>();
        public static readonly IReadOnlyList<string> kept = ImmutableArray.Create("แสงจันทร์");
        public static readonly ImmutableArray<Box> boxes = [new()];
        public static readonly string[] words = ["แสงจันทร์"];
        public static readonly string[] none = [];
        public static readonly Recent lastNames = new();
        public static readonly System.Net.CookieContainer cookies = new();
        public static readonly MemoryStream buffer = new();
        public static readonly object text = new StringBuilder();
        public static readonly object gate = new();
        public static readonly Uri home = new("https://talevo.example/");
        public static readonly Func<int> count = () => counter;
        public static readonly Func<int> next = Counting();
        public static readonly Func<int> step = Stepping(3);
        public static readonly Action<string> add = names.Add;
        public static event Action<string>? Changed;

        public static void Change(string name) => Changed?.Invoke(name);

        public const int Limit = 3;

        [DeviceWide("a count of the whole process")]
        public static int marked;

        [DeviceWide("  ")]
        public static int unexplained;

        public static readonly Cache device = new();

        static Func<int> Counting()
        {
            var calls = 0;
            return () => ++calls;
        }

        static Func<int> Stepping(int by) => () => counter + by;

        // Each closed form that the code names has fields of its own, and is judged by what they hold.
        public static class Generic<T>
        {
            public static T? last;
            public static readonly List<T> seen = [];
            public static readonly T[] none = [];
        }

        public static int Seen() => Generic<int>.seen.Count + Generic<string>.none.Length;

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
        var types = OwnStatics
            .Types(typeof(Kinds).Assembly)
            .Where(type =>
                type == typeof(Kinds)
                || type.DeclaringType == typeof(Kinds)
                || type == typeof(Unscoped)
                || type == typeof(FileKinds)
            );
        Assert.Equal(
            [
                "<Property>k__BackingField",
                "Changed",
                "add",
                "box",
                "boxes",
                "buffer",
                "cookies",
                "counter",
                "held",
                "last",
                "lastNames",
                "lastReader",
                "names",
                "next",
                "recent",
                "seen",
                "table",
                "text",
                "unexplained",
                "words",
            ],
            OwnStatics.Unmarked(types).Select(it => it.Field.Name).Order(StringComparer.Ordinal)
        );
    }

    static List<string> Described(IEnumerable<(FieldInfo Field, string Changes)> fields) =>
        fields
            .Select(it =>
                $"{it.Field.DeclaringType}.{it.Field.Name} ({it.Field.FieldType.Name}{(it.Field.IsInitOnly ? ", readonly" : "")}): {it.Changes}"
            )
            .Order(StringComparer.Ordinal)
            .ToList();
}

// A type that only its file can name: its statics are ours all the same.
file static class FileKinds
{
    public static string? lastReader;

    public static void Remember(string name) => lastReader = name;
}
