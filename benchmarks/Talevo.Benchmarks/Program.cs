/*
 * Finds the benchmarks by reflection, narrows them by the words in the arguments and starts this
 * same program again with --only for each run. A child runs one benchmark, and the parent reads
 * the figures from its output into a table. Window benchmarks run once per renderer. The exit code
 * is 0 when all runs succeed, 1 when one fails and 2 when no name matches.
 */
using System.Diagnostics;
using System.Globalization;
using Talevo.Benchmarks;
using Talevo.Desktop.Windowing;
using Talevo.Testing.Desktop;

const string Only = "--only";

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
// False sorts before true, so the bare window leads and the rest follow by name.
var benchmarks = typeof(Benchmark)
    .Assembly.GetTypes()
    .Where(IsBenchmark)
    .OrderBy(type => type != typeof(BareWindowBenchmark))
    .ThenBy(type => type.Name)
    .ToList();

if (args is [Only, var name])
{
    ((Benchmark)Activator.CreateInstance(benchmarks.Single(type => type.Name == name))!).Run();
    return 0;
}

// The bare window comes first whenever a window is measured, as the floor under the other figures.
if (args is not [])
{
    // Worked out before the list is cut. The word "chat" keeps ChatBenchmark and the bare window,
    // while "flood" keeps FloodBenchmark alone.
    var measuresWindow = benchmarks.Any(type => type.IsSubclassOf(typeof(WindowBenchmark)) && IsChosen(type));
    benchmarks.RemoveAll(type => !IsChosen(type) && !(type == typeof(BareWindowBenchmark) && measuresWindow));
    // An empty table would look like a run with nothing to report, so a word that picks nothing gets the names.
    if (benchmarks is [])
    {
        Console.Error.WriteLine($"No benchmark's name holds {string.Join(" or ", args)}. The benchmarks are:");
        foreach (var type in typeof(Benchmark).Assembly.GetTypes().Where(IsBenchmark).OrderBy(type => type.Name))
            Console.Error.WriteLine("  " + type.Name.Replace(nameof(Benchmark), ""));
        return 2;
    }
}

using var display = new VirtualDisplay();
var table = new Table();
table.Start(Environment.ProcessorCount);
var broken = 0;
foreach (var type in benchmarks)
{
    var area = type.Name.Replace(nameof(Benchmark), "");
    if (type.IsSubclassOf(typeof(WindowBenchmark)))
    {
        foreach (var (renderer, _) in WindowBenchmark.Renderers)
            Run(type, area, renderer);
    }
    else
        Run(type, area, null);
}
table.End(broken);
return broken == 0 ? 0 : 1;

static bool IsBenchmark(Type type) => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract;

bool IsChosen(Type type) => args.Any(word => type.Name.Contains(word, StringComparison.OrdinalIgnoreCase));

void Run(Type type, string area, string? renderer)
{
    var command = display.Command(Environment.ProcessPath!, Only, type.Name);
    command.Environment[RendererChoice.Variable] = renderer;
    (command.RedirectStandardOutput, command.RedirectStandardError) = (true, true);
    using var process = Process.Start(command)!;

    // What else it says matters only if it fails.
    var said = new List<string>();
    // Errors are read in the background so that a child can't stall on a full error pipe while its
    // output is read here. The handler runs on another thread, hence the lock.
    process.ErrorDataReceived += (_, line) =>
    {
        lock (said)
            said.Add(line.Data ?? "");
    };
    process.BeginErrorReadLine();
    var load = LoadAverage();
    while (process.StandardOutput.ReadLine() is { } line)
    {
        if (Figure.TryRead(line) is { } figure)
            table.Add(area, renderer, type == typeof(BareWindowBenchmark), load, figure);
        else
            lock (said)
                said.Add(line);
    }
    // Without a timeout this also waits for the last error lines, so the list is complete when
    // printed.
    process.WaitForExit();
    if (process.ExitCode == 0)
        return;
    // A failed run doesn't stop the others, and figures it gave before failing stay in the table.
    broken++;
    Console.Error.WriteLine($"{area} ({renderer ?? "no window"}) failed with exit code {process.ExitCode}:");
    lock (said)
        Console.Error.WriteLine(string.Join('\n', said).Trim());
}

// The first field is the average over one minute; where the file doesn't exist the load is NaN.
static double LoadAverage() =>
    File.Exists("/proc/loadavg")
        ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture)
        : double.NaN;
