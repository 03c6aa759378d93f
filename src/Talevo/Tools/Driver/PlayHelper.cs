namespace Talevo.Tools.Driver;

/// <summary>Lets a harness give the app the whole display while a run is watched.</summary>
public static class PlayHelper
{
    public static void MaximizeGameView() => World.Current.Host.SetMaximised(true);

    public static void UnmaximizeGameView() => World.Current.Host.SetMaximised(false);
}
