using Talevo.Desktop.Startup;
using Talevo.Home.Catalogue;

namespace Talevo.Benchmarks;

/// <summary>What the catalogue costs in the window, scrolling and at rest, with the app and its sandbox running.</summary>
sealed class CatalogueBenchmark : WindowBenchmark
{
    public override void Run()
    {
        Report("Home, memory of the whole process", MemoryOnHome(), "MB", under: 300, Floor.Memory);

        using var profile = new TempFolder();
        using var window = new BenchWindow();
        var page = OpenCatalogue(window, profile.Path, out var launch);
        using (launch)
        {
            var scrolling = ScrollUpAndDown(window, page);
            ReportFrames("Scrolling the catalogue", scrolling, under: 8);

            page.swipeMenu.isAuto = false;
            Report(
                "Catalogue between banner slides, share of a core",
                window.ShareOfCore(),
                "%",
                under: 5,
                Floor.ShareOfCore
            );
        }
    }

    static double MemoryOnHome()
    {
        using var profile = StoredReader.NewProfile();
        using var window = StartApp(profile);
        window.Logs("loaded scene Home");

        // Long enough for the covers to load and the banners to turn twice.
        Thread.Sleep(TimeSpan.FromSeconds(10));
        return Megabytes(window);
    }

    static UICategoryContent OpenCatalogue(BenchWindow window, string profile, out Launch launch)
    {
        launch = new(new() { Profile = profile }, TimeProvider.System);
        launch.Connect(_ => { }, profile);
        StoredReader.Store(launch.Sandbox!);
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
