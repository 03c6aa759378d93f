/*
 * Makes the state that a returning reader's app starts from: an onboarded account in the sandbox,
 * its game token among the credentials, and the preferences for the policy dialog and the home
 * tutorial. NewProfile runs Store between starting a sandbox and a headless host on a new folder
 * and quitting the host's world.
 */
using Talevo.Account.Providers;
using Talevo.Core.Config;
using Talevo.Engine.Hosting;
using Talevo.Sandbox;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Catalogue;

namespace Talevo.Benchmarks.Running;

/// <summary>A returning reader, whom the app signs in by itself and takes straight to the catalogue.</summary>
static class StoredReader
{
    public static TempFolder NewProfile()
    {
        // The caller owns this folder and disposes of it; the sandbox is disposed of here, on
        // return.
        var profile = new TempFolder();
        using var sandbox = SandboxServer.Start(new(profile.Path, SampleFolder.Find()));
        var host = new HeadlessHost(profile.Path);
        Store(sandbox);
        host.World.Quit();
        return profile;
    }

    public static void Store(SandboxServer sandbox)
    {
        var id = sandbox.With((Readers readers) => readers.Create());
        sandbox.With<Profiles>(profiles => profiles.Rename(id, "มะลิ"));
        sandbox.With<Onboarding>(onboarding => onboarding.End(id));
        Credentials.Set(LoginCore.GAME_TOKEN, sandbox.With((LoginServer login) => login.IssueGameToken(id)));
        Preferences.SetInt(GameType.KEY_ACCEPT_POLICY_DIALOG, 1);
        // The key ends in the reader's id, so the flag holds for this reader alone.
        Preferences.SetInt(Const.HOME_TUTORIAL_KEY + id, 1);
    }
}
