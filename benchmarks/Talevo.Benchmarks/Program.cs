using System.Diagnostics;
using System.Globalization;
using Talevo.Desktop.Windowing;
using Talevo.Testing.Desktop;

const string Only = "--only";

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
var benchmarks = typeof(Benchmark)
    .Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .OrderBy(type => type.Name)
    .ToList();

if (args is [Only, var name])
{
    ((Benchmark)Activator.CreateInstance(benchmarks.Single(type => type.Name == name))!).Run();
    return 0;
}

if (args is not [])
    benchmarks.RemoveAll(type => !args.Any(word => type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)));

using var display = new VirtualDisplay();
var broken = 0;
foreach (var type in benchmarks)
{
    var title = type.Name.Replace(nameof(Benchmark), "");
    if (type.IsSubclassOf(typeof(WindowBenchmark)))
    {
        foreach (var (renderer, heading) in WindowBenchmark.Renderers)
            Run(type, $"{title}, {heading}", renderer);
    }
    else
        Run(type, title, null);
}
return broken == 0 ? 0 : 1;

void Run(Type type, string title, string? renderer)
{
    Console.WriteLine(title);
    var command = display.Command(Environment.ProcessPath!, Only, type.Name);
    command.Environment[RendererChoice.Variable] = renderer;
    command.RedirectStandardError = true;
    using var process = Process.Start(command)!;
    var complaints = process.StandardError.ReadToEnd();
    process.WaitForExit();
    if (process.ExitCode == 0)
        return;
    Console.Error.Write(complaints);
    broken++;
}
