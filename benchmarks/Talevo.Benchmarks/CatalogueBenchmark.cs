using Talevo.Account.Providers;
using Talevo.Core.Config;
using Talevo.Desktop.Startup;
using Talevo.Engine.Hosting;
using Talevo.Home.Catalogue;
using Talevo.Sandbox;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Catalogue;
using Talevo.Testing.Desktop;

namespace Talevo.Benchmarks;

/// <summary>What the catalogue costs in the window, scrolling and at rest, with the app and its sandbox running.</summary>
sealed class CatalogueBenchmark : Benchmark
{
    public override void Run()
    {
        Report("Home, memory of the whole process", MemoryOnHome(raster: false), "MB", under: 300);

        // A virtual display's OpenGL is software, whose compiler and textures count towards the process.
        Report("Home, memory of the whole process without OpenGL", MemoryOnHome(raster: true), "MB", under: 300);

        using var profile = new TempFolder();
        using var window = new BenchWindow();
        var page = OpenCatalogue(window, profile.Path, out var launch);
        using (launch)
        {
            var scrolling = ScrollUpAndDown(window, page);
            Report("Scrolling the catalogue, median frame", scrolling.Median, "ms");
            Report("Scrolling the catalogue, 99th percentile", scrolling.P99, "ms", under: 8);

            page.swipeMenu.isAuto = false;
            Report("Catalogue between banner slides, share of a core", window.ShareOfCore(), "%", under: 5);
        }
    }

    static double MemoryOnHome(bool raster)
    {
        using var profile = new TempFolder();
        using (var sandbox = SandboxServer.Start(new(profile.Path, SampleFolder.Find())))
        {
            var host = new HeadlessHost(profile.Path);
            StoreReader(sandbox);
            host.World.Quit();
        }

        using var window = new RealWindow(profile: profile.Path, raster: raster);
        window.Logs("loaded scene Home");

        // Long enough for the covers to load and the banners to turn twice.
        Thread.Sleep(TimeSpan.FromSeconds(10));
        window.Process.Refresh();
        return window.Process.WorkingSet64 / 1e6;
    }

    static void StoreReader(SandboxServer sandbox)
    {
        var id = sandbox.With((Readers readers) => readers.Create());
        sandbox.With<Profiles>(profiles => profiles.Rename(id, "มะลิ"));
        sandbox.With<Onboarding>(onboarding => onboarding.End(id));
        Credentials.Set(LoginCore.GAME_TOKEN, sandbox.With((LoginServer login) => login.IssueGameToken(id)));
        Preferences.SetInt(GameType.KEY_ACCEPT_POLICY_DIALOG, 1);
        Preferences.SetInt(Const.HOME_TUTORIAL_KEY + id, 1);
    }

    static UICategoryContent OpenCatalogue(BenchWindow window, string profile, out Launch launch)
    {
        launch = new(new() { Profile = profile }, TimeProvider.System);
        launch.Connect(_ => { }, profile);
        StoreReader(launch.Sandbox!);
        launch.StartApp();
        while (Scenes.Find<UICategory>() is null)
            window.Frame();

        // The last row holds every story.
        var page = Scenes.Find<UICategoryContent>()!;
        page.SelectCategoryByIndex(page.categoryParent.GetChildCount() - 1);
        for (var ready = Time.Real + 2; Time.Real < ready; )
            window.Frame();
        return page;
    }

    static Timings ScrollUpAndDown(BenchWindow window, UICategoryContent page)
    {
        var step = 40f;
        return Timings.Of(
            1500,
            () =>
            {
                if (step > 0 ? page.scroll.VerticalPosition <= 0 : page.scroll.VerticalPosition >= 1)
                    step = -step;
                page.scroll.Content.Y += step;
                window.Frame();
            }
        );
    }
}
