using Talevo.Sandbox.Reading;

namespace Talevo.Testing.RoughUse;

// A kill at any moment must lose neither the account nor what the reader has done.
public sealed partial class Monkey
{
    const string Notebook = "monkey-killed";
    const int MostEntriesBeforeKill = 150;
    const int LongestWaitForKill = 600;

    static readonly string[] SignedInScenes = ["Home", "Chat2", "Novel", "LightNovel"];

    /// <summary>
    /// Once the app shows a signed-in reader, goes on reading or meets a mishap, and is killed on the spot by whichever
    /// thread writes the log some entries later. The next start must <see cref="ComeBack"/>.
    /// </summary>
    public void Kill(Action? lastWords = null)
    {
        mishaps.End();
        for (var tries = 0; (!IsHome || diary.TouchedAccount) && !HasQuit; tries++)
        {
            if (tries == LongestWayHome)
                throw new JourneyException("The app never settled on Home, so the kill could not be armed.");
            GoHome();
            Act(() => Wait(1));
        }
        if (HasQuit)
            return;

        var id = reader.Id;
        File.WriteAllText(Path.Combine(reader.Profile, Notebook), $"{id}");
        lastWords?.Invoke();
        var entries = random.Next(1, MostEntriesBeforeKill);
        Log.Written += _ =>
        {
            if (Interlocked.Decrement(ref entries) == 0)
                reader.Kill();
        };

        var reads = random.OneIn(2);
        diary.Note(reads ? "(to be killed while reading)" : $"(to be killed after: {mishaps.Cause()})");
        if (reads)
            EnterRoom();
        for (var i = 0; i < LongestWaitForKill && !HasQuit; i++)
        {
            lastScene = Scenes.Current;
            Act(reads ? ReadOn : random.Pick<Action>([Scroll, Drag, () => Wait(1)]));
        }
        reader.Kill();
    }

    /// <summary>After a kill, the app must come back signed in as the reader it showed, with the wallet in the header true.</summary>
    public Monkey ComeBack()
    {
        var notebook = Path.Combine(reader.Profile, Notebook);
        // The app quit by itself before the kill.
        if (!File.Exists(notebook))
            return this;
        var shown = uint.Parse(File.ReadAllText(notebook));
        File.Delete(notebook);

        try
        {
            reader.Until(() => Scenes.Current == "Login" || SignedInScenes.Contains(Scenes.Current), what: "a start");
            if (Scenes.Current == "Login")
                throw new JourneyException($"After the kill the app asks to sign in again: reader {shown} is lost.");
            reader.Until(() => reader.Sandbox.SignedInReader == shown, what: $"reader {shown} to be signed in again");
            CheckUp();
            return this;
        }
        catch (Exception failure)
        {
            throw new JourneyException($"{failure}\n\nThe last of {Actions} actions:\n{diary.Latest}");
        }
    }
}
