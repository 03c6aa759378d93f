/*
 * Checks how InAppUpdate turns the published version file into a result, and how its dialog
 * behaves for a suggested and for a required update. Publish writes the versions into the sandbox,
 * Check asks for a result and waits for it, and CheckVersionWithUI shows the dialog.
 */
using Talevo.Sandbox.Services;
using Talevo.Sandbox.Web;
using Talevo.Services;
using Talevo.Services.Store;
using static Talevo.Services.Store.InAppUpdate.Result;

namespace Talevo.Tests.Services;

public sealed class UpdateTests
{
    [Fact]
    public Task The_version_file_decides_and_a_failure_is_unknown() =>
        Journey.Bare(reader =>
        {
            var update = new InAppUpdate("rvn", "");
            // Versions compare by number, so 1.10 is newer than 1.5, and 1.4 is older than 1.4.0
            // because a missing part ranks below zero. A requirement that cannot be read is
            // ignored, but an unreadable installed version gives Unknown.
            foreach (
                var (installed, require, current, expected) in new[]
                {
                    ("1.4", "1.0", "1.5", NewVersionAvailable),
                    ("1.10", "1.0", "1.5", LatestVersion),
                    ("1.4", "1.0", "1.4.0", NewVersionAvailable),
                    ("1.4", "1.4.1", "1.0", RequireUpdate),
                    ("1.4", "soon", "1.4", LatestVersion),
                    ("beta", "1.0", "1.5", Unknown),
                }
            )
            {
                Platform.Settings = Platform.Settings with { Version = installed };
                Publish(reader, require, current);
                Assert.Equal(expected, Check(reader, update));
            }

            Platform.Settings = Platform.Settings with { Version = "1.4" };
            reader.Sandbox.AnswerWeb("/rvn/mobile", WebReply.Html("<html>"));
            Assert.Equal(Unknown, Check(reader, update));
        });

    [Fact]
    public Task A_suggestion_can_be_put_off_for_three_days_but_a_requirement_stays() =>
        Journey.Bare(reader =>
        {
            var update = new InAppUpdate("rvn", "", new InAppUpdate.MessageTh());
            Publish(reader, require: "1.0", current: "99.0");
            update.CheckVersionWithUI();
            // Asking twice must open one dialog, so that a single tap on the cancel button leaves
            // none behind.
            update.CheckVersionWithUI();
            reader
                .Sees("พร้อมให้อัพเดทแล้ว")
                .Screenshot("services/update-suggested")
                .Tap("cancel-button")
                .DoesNotSee("พบเวอร์ชั่นใหม่");
            // 71 hours is one short of the three days, so the answer is still Suspended; force
            // looks past the postponement.
            Assert.Equal(Suspended, Check(reader.ComeBackAfter(TimeSpan.FromHours(71)), update));
            Assert.Equal(NewVersionAvailable, Check(reader, update, force: true));

            Publish(reader.ComeBackAfter(TimeSpan.FromHours(1)), require: "99.0", current: "99.0");
            update.CheckVersionWithUI();
            // Going to the store and pressing Back must not dismiss a required update.
            reader
                .Sees("เวอร์ชั่นเกมเก่า")
                .Screenshot("services/update-required")
                .Tap("update-button")
                .Back()
                .Pass(0.5)
                .Sees("เวอร์ชั่นเกมเก่า");
            Assert.DoesNotContain("ไม่", reader.Texts);
            Assert.Equal("/store/apps/details?id=com.orvex.talevo", Assert.Single(reader.Browsed).PathAndQuery);
        });

    static void Publish(Reader reader, string require, string current) =>
        reader.Sandbox.With<Releases>(releases => (releases.Require, releases.Current) = (require, current));

    /// <summary>
    /// The answer comes through a callback, possibly frames later, so null stands for "not answered
    /// yet" until the wait ends.
    /// </summary>
    static InAppUpdate.Result? Check(Reader reader, InAppUpdate update, bool force = false)
    {
        InAppUpdate.Result? result = null;
        update.CheckVersion(answer => result = answer, force);
        reader.Until(() => result is not null);
        return result;
    }
}
