using Talevo.Services;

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
        public static readonly string?[] recent = new string?[1];
        public static readonly Recent history = new();
        public static readonly System.Net.CookieContainer cookies = new();
        public static readonly MemoryStream sent = new();
        public static readonly Server server = new();
        public static readonly List<string> names = [.. Enumerable.Repeat("", 45)];
        public static readonly Dictionary<int, string> byId = Enumerable.Range(0, 45).ToDictionary(it => it, _ => "");
        public static event Func<string>? Opened;
        public static readonly Link chain = Link.Of(8);
        static int planted;

        public static class Cache<T>
        {
            public static T? last;
        }

        public sealed class Held : WorldHeld<Held>
        {
            public string? Address;
            public Task<string> Lookup = Task.FromResult("");
            public Routine? Later;
            public event Func<string>? Signed;

            public string? Ask() => Signed?.Invoke();

            public void Forget() => Signed = null;

            // A service that runs for the whole app, kept as the app's routines' host is.
            public Pump Pump { get; } = ServiceHost.Add("LeakPump", new Pump());

            // A service of the device's, made on first use as the support chat's socket pump is: what it holds is
            // compared all the same.
            [DeviceWide("the pump of the sockets, made once and serving whoever reads")]
            public Pump? Sockets;

            // Settings of the device's, as the deployment's are, in which a reader's value is left all the same.
            [DeviceWide("the deployment's settings, read from the settings file")]
            public Settings Config = new();

            public Pump SocketPump => Sockets ??= ServiceHost.Add("LeakSockets", new Pump());

            // Registries of the device's, as the session's forgettings are: which handlers are there is the device's,
            // what each captured is not.
            [DeviceWide("the forgettings, which stay for the readers after")]
            public readonly List<Action> Forgets = [];

            [DeviceWide("what is done at the end, set once for the whole run")]
            public Action? OnEnd;
        }

        // What forgets a value it was given, whose method alone refers to it.
        public sealed class Keeper(string address)
        {
            public string Address => address;

            public void Forget() => plain = null;
        }

        // Nodes that outlast every scene and that nothing of ours refers to: a service, a controller with children (one
        // of them hidden), and a node that its scene made and that was then kept.
        public static void Build()
        {
            if (Scenes.Find("LeakLasting") is not null)
                return;
            ServiceHost.Add("LeakLasting", new Pump());
            new Node(
                "LeakController",
                new Node("Panel").With(new Pump()),
                new Node("Hidden") { Active = false }.With(new Pump())
            )
            {
                Persistent = true,
            }.Spawn();
            new Node("LeakKept").With(new Pump()).Spawn();
        }

        public static Pump Lasting(string path) => Scenes.Find(path, includeInactive: true)!.Get<Pump>()!;

        public sealed record Settings
        {
            [field: DeviceWide("the choice of server, which is the device's")]
            public string Group { get; init; } = "";
            public string? Reader { get; init; }
        }

        public sealed class Pump : Component
        {
            public string? Reader;
            public Task<string> Lookup = Task.FromResult("");
        }

        // A value that lies many steps from its root, as a reader's mail lies in its mailbox.
        public sealed class Link
        {
            public Link? Next;
            public string? Reader;

            public static Link Of(int length) => new() { Next = length > 1 ? Of(length - 1) : null };

            public Link Last => Next?.Last ?? this;
        }

        public sealed class Recent
        {
            public readonly string?[] Names = new string?[1];
        }

        // A service whose choice of server is the device's, and in which a reader's value is left all the same.
        public sealed class Server
        {
            [DeviceWide("the choice of server, which is the device's")]
            public string Group = "";
            public string? Reader;
        }

        public static Func<string> Capture(string address) => () => address;

        // What a service will do later, with the address it was given.
        public static Action Send(string address) => () => plain = address;

        // An async method that will answer with the address once it is let go on.
        public static async Task<string> Answer(string address, Task until)
        {
            await until;
            return address;
        }

        public static void Sign(string address) => Held.Of.Signed += Capture(address);

        public static void Open(string address) => Opened += Capture(address);

        public static void Cookie(string address) =>
            cookies.Add(new System.Net.Cookie($"customer{++planted}", Uri.EscapeDataString(address), "/", "support"));

        public static void Clear()
        {
            (plain, lastChatTime, onOpen, Cache<string>.last) = (null, 0, Capture(""), null);
            (recent[0], history.Names[0], server.Reader, server.Group) = (null, null, null, "");
            sent.SetLength(0);
            (Held.Of.Address, Held.Of.Pump.Reader, Held.Of.Sockets, Held.Of.Config) = (null, null, null, new());
            (names[44], byId[44], Opened, FileLeaks.address, chain.Last.Reader) = ("", "", null, null, null);
            Held.Of.Forget();
            (Held.Of.Lookup, Held.Of.Pump.Lookup) = (Task.FromResult(""), Task.FromResult(""));
            Held.Of.Pump.StopRoutines();
            Held.Of.Later = Held.Of.Pump.After(3600, Send(""));
            Held.Of.OnEnd = null;
            Held.Of.Forgets.Clear();
            Build();
            foreach (var path in (string[])["LeakLasting", "LeakController/Panel", "LeakController/Hidden", "LeakKept"])
                (Lasting(path).Reader, Lasting(path).Lookup) = (null, Task.FromResult(""));
            Lasting("LeakController/Panel").StopRoutines();
            Scenes.Find("LeakKept")!.Persistent = false;
        }
    }

    // The app's own types as well, whose holders every world keeps.
    static readonly IReadOnlySet<Type> Owners = typeof(Leaks)
        .GetNestedTypes(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)
        .Append(typeof(Leaks))
        .Concat(
            OwnStatics
                .Types(typeof(Leaks).Assembly)
                .Where(type => type.Name == nameof(LeaksOutsideAnyNamespace) || type == typeof(FileLeaks))
        )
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
            { "recent[0]", () => Leaks.recent[0] = Address },
            { "history.Names[0]", () => Leaks.history.Names[0] = Address },
            { "cookies.", () => Leaks.Cookie(Address) },
            { "sent.", () => Leaks.sent.Write(System.Text.Encoding.UTF8.GetBytes(Address)) },
            { "server.Reader", () => Leaks.server.Reader = Address },
            { "Pump.Reader", () => Leaks.Held.Of.Pump.Reader = Address },
            { "LeaksOutsideAnyNamespace.address", () => LeaksOutsideAnyNamespace.address = Address },
            { "Sockets.Reader", () => Leaks.Held.Of.SocketPump.Reader = Address },
            { "Config.Reader", () => Leaks.Held.Of.Config = Leaks.Held.Of.Config with { Reader = Address } },
            { "Opened[0]", () => Leaks.Open(Address) },
            { "Signed[0]", () => Leaks.Sign(Address) },
            { "Talevo.Tests.Core.FileLeaks", () => FileLeaks.address = Address },
            { "Lookup.Result", () => Leaks.Held.Of.Lookup = Task.FromResult(Address) },
            { "Pump.Lookup.Result", () => Leaks.Held.Of.Pump.Lookup = Task.FromResult(Address) },
            {
                "Lookup.steps.address",
                () => Leaks.Held.Of.Lookup = Leaks.Answer(Address, new TaskCompletionSource().Task)
            },
            { "Pump.routines[", () => Leaks.Held.Of.Pump.After(3600, Leaks.Send(Address)) },
            { "Later.", () => Leaks.Held.Of.Later = Leaks.Held.Of.Pump.After(3600, Leaks.Send(Address)) },
            { "names[44]", () => Leaks.names[44] = Address },
            { "byId[44]", () => Leaks.byId[44] = Address },
            { "chain.", () => Leaks.chain.Last.Reader = Address },
            { "World.routines[0]", () => World.Current.After(3600, Leaks.Send(Address)) },
            { "Forgets[StateDumpTests+Leaks.<Send>", () => Leaks.Held.Of.Forgets.Add(Leaks.Send(Address)) },
            { "OnEnd[StateDumpTests+Leaks.<Send>", () => Leaks.Held.Of.OnEnd = Leaks.Send(Address) },
            {
                "Talevo.Core.State.ReaderSession.Forgets[StateDumpTests+Leaks+Keeper.Forget].address",
                () => ReaderSession.ForgetOnEnd(new Leaks.Keeper(Address).Forget)
            },
            { "Lasting/LeakLasting[Pump].Reader", () => Leaks.Lasting("LeakLasting").Reader = Address },
            {
                "Lasting/LeakController/Panel[Pump].Lookup.Result",
                () => Leaks.Lasting("LeakController/Panel").Lookup = Task.FromResult(Address)
            },
            {
                "Lasting/LeakController/Panel[Pump].routines[0]",
                () => Leaks.Lasting("LeakController/Panel").After(3600, Leaks.Send(Address))
            },
            {
                "Lasting/LeakController/Hidden[Pump].Reader",
                () => Leaks.Lasting("LeakController/Hidden").Reader = Address
            },
            {
                "Lasting/LeakKept[Pump].Reader",
                () =>
                {
                    Leaks.Lasting("LeakKept").Reader = Address;
                    Scenes.Find("LeakKept")!.Persistent = true;
                }
            },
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
            Assert.Contains(
                differing,
                key =>
                    key.Contains($"+Leaks.{place}")
                    || key.Contains($"+Leaks+{place}")
                    || key.StartsWith(place, StringComparison.Ordinal)
            );
        });

    [Fact]
    public void A_mark_leaves_out_the_value_that_it_stands_on_and_nothing_beside_it_nor_in_it() =>
        Journey.InProcess(_ =>
        {
            Leaks.Clear();
            var before = StateDump.Of("Root", new object(), Owners);
            Leaks.server.Group = "staging";
            Leaks.Held.Of.Config = Leaks.Held.Of.Config with { Group = "staging" };
            // A service of the device's that one walk finds made and the other not holds nothing of a reader yet.
            Assert.Null(Leaks.Held.Of.SocketPump.Reader);
            // Nor does a registry of handlers that holds more of them, when they captured nothing or call a holder
            // that is compared where it lives.
            Leaks.Held.Of.Forgets.AddRange([() => Leaks.plain = null, Leaks.Held.Of.Forget, Leaks.Send("")]);
            Leaks.Held.Of.OnEnd = Leaks.Held.Of.Forget;
            Assert.Equal(before, StateDump.Of("Root", new object(), Owners));
            Leaks.server.Reader = Address;
            Assert.NotEqual(before, StateDump.Of("Root", new object(), Owners));
        });

    // Nothing is left out for lying deep: what the walk cannot reach fails it.
    [Fact]
    public void A_value_deeper_than_the_walk_goes_fails_the_dump() =>
        Journey.InProcess(_ =>
        {
            Leaks.Clear();
            var last = Leaks.chain.Last;
            last.Next = Leaks.Link.Of(100);
            try
            {
                var error = Assert.Throws<InvalidOperationException>(() => StateDump.Of("Root", new object(), Owners));
                Assert.Contains("+Leaks.chain.Next.Next", error.Message);
            }
            finally
            {
                last.Next = null;
            }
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

// A type that only its file can name, as the language allows: what it keeps is the app's all the same.
file static class FileLeaks
{
    public static string? address;
}
