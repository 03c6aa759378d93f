/*
 * Checks the order in which WebLoader finishes downloads when one of the queued pages fails at
 * first.
 */
using Talevo.Services.Web;

namespace Talevo.Tests.Services;

public sealed class WebLoaderTests
{
    [Fact]
    public Task Queued_downloads_take_turns_and_a_failed_one_is_tried_again() =>
        Journey.Bare(reader =>
        {
            List<object> done = [];
            reader.Sandbox.FailWeb("/pages/terms");
            Load("terms", WebLoader.Flag.QUEUE);
            Load("privacy", WebLoader.Flag.QUEUE);
            Load("x", WebLoader.Flag.IMMEDIATELY);
            reader.Pass(9);
            // Nothing is wrong with the privacy page, but it waits behind the failing one; only
            // the immediate download passes the queue.
            Assert.Equal(["x"], done);

            reader.Sandbox.RestoreWeb();
            reader.Pass(2);
            // The failed page was put behind the waiting one, so it finishes last.
            Assert.Equal(["x", "privacy", "terms"], done);

            void Load(string page, WebLoader.Flag flag) =>
                WebLoader.LoadURLDynamic(
                    $"{reader.Sandbox.WebAddress}/pages/{page}",
                    [null, new((_, args) => done.Add(args[0]), page)],
                    flag
                );
        });
}
