namespace Talevo.Services;

/// <summary>Gives a service's component a node of its own that lasts as long as the process.</summary>
public static class ServiceHost
{
    public static T Add<T>(string name, T component)
        where T : Component =>
        new Node(name) { Persistent = true }
            .Spawn()
            .Attach(component);
}
