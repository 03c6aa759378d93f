/*
 * Checks that the current world follows the execution context and does not leak out of it. A
 * second host is made inside Task.Run, whose changes to the ambient state end with that task, and
 * its context is captured so that the test can step back into it later.
 */
using Talevo.Engine.Hosting;

namespace Talevo.Engine.Tests.Tree;

public sealed class AmbientWorldTests : WorldTest
{
    [Fact]
    public async Task A_world_made_elsewhere_is_handed_neither_to_this_flow_nor_to_a_thread_that_no_world_flows_into()
    {
        var profile = Directory.CreateTempSubdirectory("talevo-").FullName;
        try
        {
            var heard = new List<LogEntry>();
            var (other, itsFlow) = await Task.Run(() =>
            {
                var host = new HeadlessHost(profile);
                Log.Written += heard.Add;
                return (host, ExecutionContext.Capture()!);
            });
            Assert.Same(Host.World, World.Current);

            var (seen, complaint) = OnThreadWithoutWorld(() =>
            {
                Log.Info("nobody's");
                return World.Current;
            });
            // The other world runs a frame in its own flow, so a line queued for it would have
            // been heard before the check below.
            ExecutionContext.Run(itsFlow, _ => other.Step(), null);
            Assert.Null(seen);
            Assert.Contains("no world", complaint);
            Assert.Empty(heard);
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    static (World? Seen, string Complaint) OnThreadWithoutWorld(Func<World> ask)
    {
        (World?, string) result = default;
        using var done = new ManualResetEventSlim();
        // The unsafe variant does not carry the caller's execution context along;
        // QueueUserWorkItem would bring this test's world with it.
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                try
                {
                    result = (ask(), "");
                }
                catch (InvalidOperationException e)
                {
                    result = (null, e.Message);
                }
                // Set comes after result is stored, and the caller reads it after Wait.
                done.Set();
            },
            null
        );
        done.Wait();
        return result;
    }
}
