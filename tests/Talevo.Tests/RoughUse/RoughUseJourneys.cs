/*
 * Lets a seeded Monkey use the app at random, kills it, and lets a second one carry on from what
 * was left. The short test runs three fixed seeds; the explicit one runs a range of seeds, three
 * at a time, and writes a text file for each. Environment variables read by Setting adjust the
 * long run.
 */
using System.Collections.Concurrent;
using Talevo.Testing.RoughUse;

namespace Talevo.Tests.RoughUse;

public sealed class RoughUseJourneys
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public Task Rough_use_breaks_nothing(int seed) =>
        Journey.Run(
            [
                reader =>
                {
                    var monkey = new Monkey(reader, seed).Play(1000);
                    // Without reaching Home the random play would have tested little, so that
                    // counts as a failure too.
                    Assert.Contains("scene Home", monkey.Reached);
                    monkey.Kill();
                },
                reader => new Monkey(reader, ~seed).ComeBack().Play(100),
            ],
            name: $"rough-use-{seed}"
        );

    /// <summary>Started by hand; it leaves an account of each seed in artifacts/rough-use.</summary>
    [Fact(Explicit = true)]
    public async Task Long_rough_use_breaks_nothing()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Artifacts.Repository, "artifacts", "rough-use")).FullName;
        // By default these are seeds 100 to 111.
        var seeds = Enumerable.Range(Setting("FIRST_SEED", 100), Setting("SEEDS", 12));
        // Up to three seeds run at once and may fail at the same moment, so the collection must
        // take concurrent adds.
        var failed = new ConcurrentBag<int>();

        await Parallel.ForEachAsync(
            seeds,
            new ParallelOptions { MaxDegreeOfParallelism = 3 },
            async (seed, stop) =>
            {
                var account = Path.Combine(folder, $"{seed}.txt");
                try
                {
                    // Notes are appended, so an account from an earlier run has to go first.
                    File.Delete(account);
                    // The actions are split evenly around the kill: 18,000 gives 9,000 before and
                    // 9,000 after.
                    await PlayAcrossRestart(seed, Setting("ACTIONS", 18000) / 2, account);
                }
                catch (JourneyException failure)
                {
                    // A failed journey is recorded and the other seeds go on; the assertion after
                    // the loop then fails with the list of seeds.
                    failed.Add(seed);
                    await File.AppendAllTextAsync(account, $"FAILED {failure.Message}\n", stop);
                }
            }
        );
        Assert.Empty(failed);
    }

    static Task PlayAcrossRestart(int seed, int actions, string account)
    {
        return Journey.Run(
            [
                reader =>
                {
                    var monkey = new Monkey(reader, seed).Play(actions);
                    monkey.Kill(() => Note(monkey, "then killed"));
                },
                reader => Note(new Monkey(reader, ~seed * 7919).ComeBack().Play(actions), "after the kill"),
            ],
            // Thousands of actions take a long while on a busy machine; a step that hangs fails much sooner.
            new() { Patience = TimeSpan.FromMinutes(60) },
            name: $"rough-use-{seed}"
        );

        void Note(Monkey monkey, string when) =>
            File.AppendAllLines(account, [$"actions {monkey.Actions} {when}", .. monkey.Reached]);
    }

    /// <summary>
    /// A variable that is unset or not a whole number gives the usual value.
    /// </summary>
    static int Setting(string name, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable($"TALEVO_{name}"), out var value) ? value : usual;
}
