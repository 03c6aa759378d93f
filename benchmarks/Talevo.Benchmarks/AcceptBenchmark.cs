using System.Diagnostics;
using static Talevo.Protocol.ApiTranslator;

namespace Talevo.Benchmarks;

/// <summary>What a newcomer waits for the sandbox to take it, however many connections are open already.</summary>
sealed class AcceptBenchmark : Benchmark
{
    const int CrowdSize = 200;

    public override void Run()
    {
        using var sandbox = new TestSandbox();
        var idle = new List<GameClient>();
        foreach (var open in (int[])[0, 1000, 3000])
        {
            while (idle.Count < open)
                idle.Add(sandbox.Connect());
            var idling = $"{open:N0} connections idle";
            Report($"A guest made on a new connection, {idling}", OneGuest(sandbox), "ms", under: 80);
            Report(
                $"{CrowdSize} connections made at once and answered, {idling}",
                Crowd(sandbox, Ping),
                "ms",
                under: 500
            );
            if (open == 1000)
                Report($"{CrowdSize} guests made at once, {idling}", Crowd(sandbox, MakeGuest), "ms");
        }
        idle.ForEach(client => client.Dispose());
    }

    // The median of a few, each from the connect to the guest's data.
    static double OneGuest(TestSandbox sandbox) =>
        Enumerable
            .Range(0, 5)
            .Select(_ =>
            {
                var clock = Stopwatch.StartNew();
                using var client = new GameClient(sandbox.Server.GamePort);
                MakeGuest(client);
                return clock.Elapsed.TotalMilliseconds;
            })
            .Order()
            .ElementAt(2);

    static double Crowd(TestSandbox sandbox, Action<GameClient> ask)
    {
        var clock = Stopwatch.StartNew();
        var crowd = Enumerable.Range(0, CrowdSize).Select(_ => new GameClient(sandbox.Server.GamePort)).ToList();
        // Each peer on a thread of its own, as programs of their own would be: peers that blocked the thread pool's
        // threads would starve the sandbox in this process of them, and the figure would measure that.
        var peers = crowd.Select(client => new Thread(() => ask(client))).ToList();
        peers.ForEach(peer => peer.Start());
        peers.ForEach(peer => peer.Join());
        var elapsed = clock.Elapsed.TotalMilliseconds;
        crowd.ForEach(client => client.Dispose());
        return elapsed;
    }

    static void Ping(GameClient client) => client.Ask();

    static void MakeGuest(GameClient client)
    {
        var made = false;
        client.Events.OnNewUserData = (_, _) => made = true;
        client.Send(CreateNewUserWithInstanceId(1, $"device {Guid.NewGuid()}"));
        while (!made && client.Receive()) { }
    }
}
