namespace Talevo.Tests.Core;

/// <summary>What a reader may leave behind, planted in small fixtures: the dump must show each kind.</summary>
public sealed class StateDumpTests
{
    // Each kind of place in which the first reader's address can be left, and what the next reader sees there.
    static class Leaks
    {
        public static string? plain;
        public static float lastChatTime;
        public static Func<string>? onOpen = Capture("");

        public static class Cache<T>
        {
            public static T? last;
        }

        public sealed class Held : WorldHeld<Held>
        {
            public string? Address;
        }

        public static Func<string> Capture(string address) => () => address;

        public static void Clear()
        {
            (plain, lastChatTime, onOpen, Cache<string>.last) = (null, 0, Capture(""), null);
            Held.Of.Address = null;
        }
    }

    // The app's own types as well, whose holders every world keeps.
    static readonly IReadOnlySet<Type> Owners = typeof(Leaks)
        .GetNestedTypes(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)
        .Append(typeof(Leaks))
        .Concat(StateDump.AppTypes.Value)
        .ToHashSet();

    const string Address = "https://support/chat?customer_key=3%7C1024";

    public static TheoryData<string, Action> Planted =>
        new()
        {
            { "plain", () => Leaks.plain = Address },
            { "Address", () => Leaks.Held.Of.Address = Address },
            { "Cache<String>.last", () => Leaks.Cache<string>.last = Address },
            { "lastChatTime", () => Leaks.lastChatTime = 42.5f },
            { "onOpen[0]", () => Leaks.onOpen = Leaks.Capture(Address) },
        };

    [Theory]
    [MemberData(nameof(Planted))]
    public void A_value_left_in_any_kind_of_place_shows_in_the_dump(string place, Action plant) =>
        Journey.InProcess(_ =>
        {
            Leaks.Clear();
            var before = StateDump.Of("Root", new object(), Owners);
            plant();
            var after = StateDump.Of("Root", new object(), Owners);

            var differing = before
                .Keys.Union(after.Keys)
                .Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key))
                .ToList();
            Assert.Contains(differing, key => key.Contains($"+Leaks.{place}") || key.Contains($"+Leaks+{place}"));
        });

    sealed class Stray : WorldHeld<Stray>
    {
        public string? Address;
    }

    [Fact]
    public void A_holder_that_the_world_keeps_outside_the_compared_types_fails_the_dump() =>
        Journey.InProcess(_ =>
        {
            StateDump.Of("Root", new object(), Owners);
            Stray.Of.Address = Address;
            var error = Assert.Throws<InvalidOperationException>(() => StateDump.Of("Root", new object(), Owners));
            Assert.Contains(nameof(Stray), error.Message);
        });
}
