namespace Talevo.Engine.Runtime;

/// <summary>
/// What a type keeps for the running world in place of static fields: each world makes its own when it is first asked
/// for, so a second world in the process starts clean. A type keeps such values in one nested <c>Held</c> derived from
/// this, so that whoever reads the code, and whatever compares what the app holds, finds every one by what it is.
/// </summary>
public abstract class WorldHeld<TSelf>
    where TSelf : WorldHeld<TSelf>, new()
{
    /// <summary>The current world's instance.</summary>
    public static TSelf Of => World.Current.Service<TSelf>();

    /// <summary>The instance of the given world, for a host that holds it outside the world's flow.</summary>
    public static TSelf For(World world) => world.Service<TSelf>();
}
