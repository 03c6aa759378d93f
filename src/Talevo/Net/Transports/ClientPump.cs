namespace Talevo.Net.Transports;

/// <summary>Gives each of its clients a turn on the main thread in every frame, across scene loads.</summary>
public abstract class ClientPump<TClient> : Component
{
    readonly List<TClient> Task_ = [];

    public IReadOnlyList<TClient> Clients => Task_;

    public void Add(TClient client) => Task_.Add(client);

    public void Remove(TClient client) => Task_.Remove(client);

    public void Pump()
    {
        // A listener may add or remove clients.
        foreach (var client in Task_.ToArray())
            Process(client);
    }

    protected static Node Host(string name) => Scenes.Find(name) ?? new Node(name) { Persistent = true }.Spawn();

    protected abstract void Process(TClient client);

    protected override void OnUpdate() => Pump();
}
