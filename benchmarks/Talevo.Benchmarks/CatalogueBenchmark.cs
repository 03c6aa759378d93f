using Talevo.Desktop.Startup;
using Talevo.Home.Catalogue;
using Talevo.UI.Carousels;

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

            var (between, overall) = ShareOfCoreAsBannersTurn(window, page.swipeMenu);
            Report("Catalogue between banner slides, share of a core", between, "%", under: 5, Floor.ShareOfCore);
            Report("Catalogue as its banners turn, share of a core", overall, "%");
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
        launch.Connect(_ => true, profile);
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

    /// <summary>The share of a core in the rests between two slides of the banners, and over the slides too.</summary>
    static (double Between, double Overall) ShareOfCoreAsBannersTurn(BenchWindow window, SwipeMenu banners)
    {
        // The first seconds go on opening the audio device, and on the scroll bar fading.
        const float Settling = 2;
        const float Measured = 14;
        var watch = banners.Node.Attach(
            new SlideWatch { banners = banners.objContent!, countFrom = Time.Real + Settling }
        );
        var cpu = TimeSpan.Zero;
        window.World.After(Settling, () => cpu = Environment.CpuUsage.TotalTime);
        window.Run(TimeSpan.FromSeconds(Settling + Measured));
        var overall = 100 * (Environment.CpuUsage.TotalTime - cpu).TotalSeconds / Measured;
        return (100 * watch.Still.TotalSeconds / watch.StillSeconds, overall);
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

    /// <summary>Adds up the processor time between frames in which the banners have stood still for a while.</summary>
    sealed class SlideWatch : Component
    {
        // What a slide leaves moving, such as its dots, has stopped by then.
        const double Rest = 0.5;

        public Node banners = null!;
        public double countFrom;

        Vector2 place;
        double stillSince;
        (TimeSpan Cpu, double At)? last;

        public TimeSpan Still { get; private set; }
        public double StillSeconds { get; private set; }

        protected override void OnUpdate()
        {
            var (cpu, now) = (Environment.CpuUsage.TotalTime, Time.Real);
            if (banners.Position != place)
                (place, stillSince) = (banners.Position, now);
            else if (last is { } before && now - stillSince > Rest && before.At > countFrom)
                (Still, StillSeconds) = (Still + cpu - before.Cpu, StillSeconds + now - before.At);
            last = (cpu, now);
        }
    }
}
