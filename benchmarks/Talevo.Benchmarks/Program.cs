using System.Diagnostics;
using System.Globalization;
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
    Console.WriteLine(type.Name.Replace(nameof(Benchmark), ""));
    using var process = Process.Start(display.Command(Environment.ProcessPath!, Only, type.Name))!;
    process.WaitForExit();
    if (process.ExitCode != 0)
        broken++;
}
return broken == 0 ? 0 : 1;
