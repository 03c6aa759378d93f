/*
 * Checks what the home scene tells the server on entry and which event handlers it leaves behind
 * when the reader goes elsewhere. The handler test lists the handlers by reflection, walking from
 * the game's receiver and its state through their fields down to each delegate. It takes one list
 * before an episode is opened and one after the return, and compares them as sorted text. A
 * separate query for handlers whose view is no longer alive must come back empty.
 */
using System.Collections;
using System.Reflection;
using Talevo.Home;
using Talevo.Protocol.Server;

namespace Talevo.Tests.Home;

public sealed class HomeSceneTests
{
    /// <summary>
    /// The number is taken from the end of the entry's name: "entrypoint-17" sends 17. A name
    /// without a number sends 0, and "latest" sends 4294967295, the largest 32-bit unsigned value.
    /// </summary>
    [Theory]
    [InlineData("entrypoint-17", 17ul)]
    [InlineData("alpha", 0ul)]
    [InlineData("latest", 4294967295ul)]
    public Task Home_tells_the_server_from_which_entry_point_the_stories_come(string entry, ulong sent) =>
        Journey.Run(reader =>
        {
            // The preference has to be set before signing in, because signing in leads to home and
            // the message is sent on the way.
            Preferences.SetString("OVERRIDE_EXTERNAL_BUNDLE_ENTRYPOINT", entry);
            reader.SignInAsGuest();
            Assert.Equal(sent, Assert.Single(reader.Sandbox.Received<SceneHomeAckV2>()).asset_entrypoint);
        });

    [Fact]
    public Task A_home_that_is_left_hears_nothing_more_and_the_next_one_hears_each_event_once() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest();
            var first = reader.Find<SceneHome>();
            var heard = HandlersOf(reader).Where(OfTheScene).ToList();
            // The list keeps repeats, so a handler added twice to the same event fails here.
            Assert.Distinct(heard);
            Assert.Contains("OnLobbyStoryMore:SceneHome.OnRecvLobbyStoryMore", heard);
            Assert.Contains("OnGlobalCGMessage:SceneHome.OnRecvGlobalCGMessage", heard);
            Assert.Contains(heard, it => it.EndsWith(":SceneHome.OnUpdateDiamond", StringComparison.Ordinal));
            Assert.Contains(
                heard,
                it => it.EndsWith(":UIHomeHeader.UpdateTicketCooldownTimer", StringComparison.Ordinal)
            );

            // Opening an episode leaves home and the way back loads it anew. The wait for the
            // loader keeps the second list from being taken halfway through the change.
            reader.OpenEpisode(Samples.Chat, 1).Back().Tap("ตกลง").Reaches("Home").Until(() => !SceneLoader.IsBusy);

            // Without a new scene object the comparison of the two lists would prove nothing.
            Assert.NotSame(first, reader.Find<SceneHome>());
            Assert.Empty(HandlersOf(reader, alive: false));
            Assert.Equal(heard, HandlersOf(reader).Where(OfTheScene));
        });

    // The pages add handlers of their own while they show, as the story page does.
    static bool OfTheScene(string handler) => handler.Contains(":SceneHome.") || handler.Contains(":UIHomeHeader.");

    /// <summary>
    /// The handlers of views that the server's events and the reader's state hold, as "where:view.method", sorted, so
    /// that one added twice shows twice.
    /// </summary>
    static List<string> HandlersOf(Reader reader, bool alive = true)
    {
        var found = new List<string>();
        // Objects are told apart by reference, not by their own Equals. Each is walked once, which
        // ends cycles; one that can be reached by two ways is listed under the first way only.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Walk(reader.Game.GetReceiver(), "", 0);
        Walk(reader.Game.GetGameState(), "", 0);
        found.Sort(StringComparer.Ordinal);
        return found;

        void Walk(object? value, string where, int depth)
        {
            // The depth limit also bounds values that are boxed anew at each read, since those
            // never count as already seen.
            if (value is null or string || value.GetType().IsPrimitive || depth > 6 || !seen.Add(value))
                return;
            if (value is Delegate handlers)
            {
                // A delegate may hold several handlers, so each is listed by itself. Handlers
                // whose target leads to no view, such as static methods, are passed over.
                foreach (var handler in handlers.GetInvocationList())
                    if (ViewOf(handler.Target) is { } view && view.IsAlive == alive)
                        found.Add($"{where}:{view.GetType().Name}.{handler.Method.Name}");
                return;
            }
            if (value is IEnumerable items)
            {
                // Dictionaries yield pairs, so the value is taken out of each pair before the walk
                // goes on; the keys are not searched.
                foreach (var (index, item) in items.Cast<object?>().Index())
                    Walk(ValueOf(item), $"{where}[{index}]", depth + 1);
                return;
            }
            // The walk stops at nodes and components, so it finds what holds a view but does not
            // search the view's own fields. Types outside the Talevo namespaces are not opened
            // either.
            if (
                value is Node or Component
                || value.GetType().Namespace?.StartsWith("Talevo", StringComparison.Ordinal) != true
            )
                return;
            const BindingFlags fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // Reflection does not return the private fields of a base class, so each level of the
            // hierarchy is asked for its own. Fields of the two starting objects are named without
            // a prefix, which gives entries such as
            // "OnLobbyStoryMore:SceneHome.OnRecvLobbyStoryMore".
            for (var type = value.GetType(); type is not null; type = type.BaseType)
                foreach (var field in type.GetFields(fields | BindingFlags.DeclaredOnly))
                    Walk(field.GetValue(value), depth == 0 ? field.Name : $"{where}.{field.Name}", depth + 1);
        }

        // Covers both the old untyped dictionary entry and the generic pair, whose type arguments
        // are unknown here, so its Value is read by reflection.
        static object? ValueOf(object? item) =>
            item switch
            {
                DictionaryEntry entry => entry.Value,
                not null
                    when item.GetType() is { IsGenericType: true } type
                        && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>) => type.GetProperty("Value")!
                    .GetValue(item),
                _ => item,
            };

        // A lambda that calls a view lives in an object of its own that holds the view.
        static Component? ViewOf(object? target) =>
            target switch
            {
                Component view => view,
                not null when target.GetType().Name.Contains("DisplayClass", StringComparison.Ordinal) => target
                    .GetType()
                    .GetFields()
                    .Select(field => field.GetValue(target))
                    .OfType<Component>()
                    .FirstOrDefault(),
                _ => null,
            };
    }
}
