using System.Runtime.InteropServices;

namespace Talevo.Testing.Isolation;

/// <summary>How to start this assembly's entry point with the test project's dependencies, so that a test's own code loads.</summary>
static class TestProcess
{
    public static string Program =>
        Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", "dotnet"));

    public static string[] Arguments =>
        [
            "exec",
            "--depsfile",
            ((string)AppContext.GetData("APP_CONTEXT_DEPS_FILES")!).Split(';')[0],
            typeof(TestProcess).Assembly.Location,
        ];
}
