using System.Globalization;
using Talevo.Desktop.Startup;

// Under a Thai locale, stored dates would otherwise be written in Buddhist years.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

return CommandLine.Run(args, Commands.RunApp, Commands.RunSandbox, Console.Error);
