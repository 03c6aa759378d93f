/*
 * Checks that state reached through static members belongs to one running world and not to the
 * whole process. The test changes settings, a service, a flag and the story view state inside a
 * journey's world, and remembers two of its singletons. The same local reader then runs in a
 * second world on another thread and again in the first, so a leak in either direction changes one
 * of the two results.
 */
using Talevo.Core.Root;
using Talevo.Desktop.Services.Commerce;
using Talevo.Engine.Hosting;
using Talevo.Services;
using Talevo.Tools.Commands;

namespace Talevo.Tests.Core;

public sealed class WorldStateTests
{
    [Fact]
    public void A_second_world_in_the_process_starts_with_none_of_the_first_ones_services_and_flags() =>
        Journey.InProcess(_ =>
        {
            Platform.Settings = Platform.Settings with { ProductName = "first" };
            Platform.Ads = new LocalAdNetwork();
            Game.LockTimeScale();
            GameState.SetStoryViewState(GameState.StoryViewState.Contest);
            // Taken here and not inside Read, so that Read compares the first world's objects with
            // those of whichever world runs it.
            var (commands, runner) = (CommandManager.Instance, RoutineRunner.Instance);
            // What the running world holds, read in whichever world runs it.
            (string, bool, bool, GameState.StoryViewState, bool, bool) Read() =>
                (
                    Platform.Settings.ProductName,
                    Installed(() => Platform.Ads),
                    Game.IgnoreTimeScale,
                    GameState.storyViewState,
                    ReferenceEquals(commands, CommandManager.Instance),
                    ReferenceEquals(runner, RoutineRunner.Instance)
                );

            var second = InAnotherWorld(Read);
            Assert.Equal(("Talevo", false, false, GameState.StoryViewState.Normal, false, false), second);

            var first = Read();
            Assert.Equal(("first", true, true, GameState.StoryViewState.Contest, true, true), first);
        });

    /// <summary>
    /// Takes an InvalidOperationException from the getter as "not installed", so Read can report a
    /// missing service as false; other exceptions pass through.
    /// </summary>
    static bool Installed(Func<object> service)
    {
        try
        {
            return service() is not null;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Runs on a thread of its own, with a world of its own that the caller's flow never sees.</summary>
    static T InAnotherWorld<T>(Func<T> read)
    {
        using var profile = new TempFolder();
        T result = default!;
        var thread = new Thread(() =>
        {
            // The host must be made on this thread before the read, or there would be no second
            // world to read from.
            _ = new HeadlessHost(profile.Path);
            result = read();
        });
        thread.Start();
        // The join makes the result complete before it is returned and before the profile folder
        // is disposed.
        thread.Join();
        return result;
    }
}
