using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Library;
using Talevo.Sandbox.Reading;

namespace Talevo.Testing.Journeys;

// Short cuts into the sample stories, for a reader who has signed in.
partial class Reader
{
    /// <summary>Has the sandbox send a newcomer straight to the catalogue; call it before signing in.</summary>
    public Reader WithoutOnboarding()
    {
        Sandbox.With<Onboarding>(onboarding => onboarding.IsOn = false);
        return this;
    }

    /// <summary>Opens an episode, counted from 1, for nothing; the picks are options already taken, counted from 0.</summary>
    public Reader OpenEpisode(uint story, int number, string language = "th", params int[] picks)
    {
        Until(() =>
            Sandbox.Received<Protocol.Server.UserEnterGameNew>().Count > 0 && Sandbox.SignedInReader is not null
        );
        Sandbox.With<Admission>(admission =>
            admission.Jump(Sandbox.SignedInReader!.Value, story, number, language, picks)
        );

        // The room that is left may be of the same kind.
        return Reaches("Loading")
            .Reaches(
                Sandbox.With((StoryLibrary library) => library[story].Form) switch
                {
                    StoryForm.Chat => "Chat2",
                    StoryForm.Novel => "Novel",
                    _ => "LightNovel",
                }
            );
    }

    /// <summary>Has the sandbox serve another script for an episode, counted from 1.</summary>
    public Reader WithScript(uint story, int number, string yaml)
    {
        Sandbox.With<StoryLibrary>(library => library[story].Rewrite(library[story].Episodes[number - 1].Label, yaml));
        return this;
    }
}
