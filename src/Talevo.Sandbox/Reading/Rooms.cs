using System.Text;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Reading;

/// <summary>Plays a room: sends it passage by passage, takes the reader's choices and notes its end.</summary>
public sealed class Rooms : StoryTopic
{
    const string EndState = "!@#$end";

    // Leaves room in a frame of 65,535 bytes for a message's other fields.
    const int MaxScriptBytes = 60_000;

    // Pauses and passing sounds belong to reading a room, not to what a reader has read.
    static readonly string[] Pacing = ["delay", "typing", "sound"];

    readonly Dictionary<uint, Receipt> lastAnswers = [];

    /// <summary>The readers who have been shown the latest passage of their room before, and come back to it.</summary>
    readonly HashSet<uint> returning = [];

    protected internal override void Register()
    {
        InRoom<ChatChoice>((session, mark, request) => Choose(session, mark, (int)request.choice - 1));
        InRoom<NovelChoice>((session, mark, request) => Choose(session, mark, (int)request.choice - 1));
        InRoom<RequestPreviousDialog>((session, mark, _) => SendChatHistory(session, mark));
        InRoom<SceneNovelAck>((session, mark, _) => SendLongNovel(session, mark));
        InRoom<RequestStoryId>((session, mark, _) => session.Send(Responses.CurrentStoryId(mark.Story.Id)));
        InRoom<EndRoom>((session, mark, _) => Finish(session.ReaderId, mark));
        On<SceneChatAck>((_, _) => { });
    }

    /// <summary>Begins an episode that has been paid for.</summary>
    public void Open(Session session, Bookmark mark, Episode episode) => Enter(session, mark.Opening(episode));

    /// <summary>Takes the reader into the episode opened last, to play its latest passage.</summary>
    public void Enter(Session session, Bookmark mark) => Enter(session, mark, comingBack: false);

    /// <summary>Takes the reader back into the room they left, where they left it: what they read comes at once.</summary>
    public void Return(Session session, Bookmark mark) => Enter(session, mark, comingBack: true);

    /// <summary>Sends the room where the app last saw it, so that it goes on without loading the room again.</summary>
    internal void Resume(Session session, Bookmark mark)
    {
        returning.Add(session.ReaderId);
        Send(session, mark);
    }

    void Enter(Session session, Bookmark mark, bool comingBack)
    {
        lastAnswers.Remove(session.ReaderId);
        Use<Bookmarks>().Save(session.ReaderId, mark);
        Use<Navigation>().Set(session.ReaderId, mark.Story, inRoom: true);
        if (comingBack)
            returning.Add(session.ReaderId);
        else
            returning.Remove(session.ReaderId);
        Send(session, mark);
        Raise(new PassageSent(session.ReaderId, mark.Story, mark.Passages[^1]));
    }

    void Send(Session session, Bookmark mark)
    {
        Wallets.PushStory(session.ReaderId, mark.Story.Id);
        session.Send(
            mark.Story.IsLightNovel ? Use<LightNovels>().Scene(session.ReaderId, mark) : Scene(session.ReaderId, mark)
        );
    }

    /// <summary>Notes the end of the room, once, unless a choice is still open.</summary>
    internal Bookmark Finish(uint readerId, Bookmark mark)
    {
        if (!mark.IsMidway || mark.Passages[^1].Choice is not null)
            return mark;

        mark = Use<Bookmarks>().Save(readerId, mark.Finishing());
        Raise(new EpisodeFinished(readerId, mark.Story.Id, mark.Room!.Label, mark.Status == ReadingStatus.Complete));
        return mark;
    }

    void InRoom<T>(Action<Session, Bookmark, T> handle)
        where T : IRequest =>
        On<T>(
            (session, request) =>
            {
                if (Use<Navigation>().RoomOf(session.ReaderId) is { } mark)
                    handle(session, mark, request);
            }
        );

    PacketWriter Scene(uint readerId, Bookmark mark)
    {
        var (story, episode, seen) = (mark.Story, mark.Room!, Seen(readerId, mark));
        var (read, next) = Split(readerId, seen, story.Form);
        var name = story.AvatarName(Use<Profiles>().NameOf(readerId));
        // Labels repeat from story to story, and the app tells rooms apart by label alone.
        var label = $"{story.Id}-{episode.Label}";
        if (story.Form == StoryForm.Chat)
        {
            var title = episode.TitleIn(mark.Language);
            return Responses.SceneChatWithTheme(
                story.Id,
                story.AvatarId,
                name,
                label,
                title,
                "",
                Yaml(next),
                StateOf(seen),
                episode.Theme,
                story.Id
            );
        }
        var (previous, current) = FitsOneMessage(seen) ? (string.Concat(History(read)), Yaml(next)) : ("", "");
        return Responses.SceneNovelWithDynamicLink(
            story.Id,
            story.AvatarId,
            name,
            label,
            previous,
            current,
            0,
            StateOf(seen),
            story.Id
        );
    }

    void Choose(Session session, Bookmark mark, int pick)
    {
        var readerId = session.ReaderId;
        // The app repeats a choice whose answer was lost; it has been paid for and taken already.
        if (!WasAnswerLost(readerId))
        {
            if (mark.Passages[^1].Choice?.Options.ElementAtOrDefault(pick) is not { } option)
                return;
            if (!Charge(session, Price.Diamonds(option.Cost, mark.Story.Id)))
                return;
            mark = Use<Bookmarks>().Save(readerId, mark.Picking(pick));
            Raise(new ChoiceMade(readerId, mark.Story.Id, option.Cost));
            Raise(new PassageSent(readerId, mark.Story, mark.Passages[^1]));
        }

        var passage = mark.Passages[^1];
        returning.Remove(readerId);
        lastAnswers[readerId] = session.SendTracked(
            mark.Story.Form == StoryForm.Chat ? Responses.ChatDialog(passage.Yaml) : Responses.NovelDialog(passage.Yaml)
        );
        if (passage.Answer?.Feedback is [_, ..] feedback)
            session.Send(Responses.FeedbackRelation(feedback));
    }

    void SendChatHistory(Session session, Bookmark mark)
    {
        var pieces = History(Split(session.ReaderId, Seen(session.ReaderId, mark), StoryForm.Chat).Read);
        foreach (var (index, piece) in pieces.Index())
            session.Send(Responses.PreviousDialog(piece, Flag(index == pieces.Count - 1)));
    }

    void SendLongNovel(Session session, Bookmark mark)
    {
        var seen = Seen(session.ReaderId, mark);
        if (FitsOneMessage(seen))
            return;

        var (read, next) = Split(session.ReaderId, seen, StoryForm.Novel);
        var pieces = History(read);
        foreach (var (index, piece) in pieces.Index())
            session.Send(Responses.PreviousDialogV2(piece, (uint)index, (uint)pieces.Count));
        session.Send(Responses.NovelDialog(Yaml(next)));
    }

    bool WasAnswerLost(uint readerId) => lastAnswers.GetValueOrDefault(readerId) is { IsLost: true };

    List<Passage> Seen(uint readerId, Bookmark mark) => WasAnswerLost(readerId) ? mark.Passages[..^1] : mark.Passages;

    // A passage that closes with a checkpoint leaves the app at the state of the choice before it.
    static string StateOf(List<Passage> seen) =>
        seen[^1].Entries is [.., { Type: "end_room" }]
            ? EndState
            : seen.LastOrDefault(passage => passage.Choice is not null)?.Choice!.State ?? EndState;

    static bool FitsOneMessage(List<Passage> seen) =>
        seen.Sum(passage => Encoding.UTF8.GetByteCount(passage.Yaml)) <= MaxScriptBytes;

    /// <summary>
    /// Parts what has been read from what is played. A room opened anew, or answered, plays its latest passage; one
    /// that the reader comes back to plays only the end of it: the choice, or the room's end, where they stopped. A
    /// visual novel plays its last line too, which the choice answers and which its history, kept as a stage, lacks.
    /// </summary>
    (List<Entry> Read, List<Entry> Next) Split(uint readerId, List<Passage> seen, StoryForm form)
    {
        var latest = seen[^1].Entries;
        var from =
            !returning.Contains(readerId) ? 0
            : form == StoryForm.Novel ? Math.Max(0, latest.FindLastIndex(entry => entry.Type == "novel_msg"))
            : Math.Max(0, latest.Count - 1);
        return ([.. seen[..^1].SelectMany(passage => passage.Entries), .. latest[..from]], latest[from..]);
    }

    static string Yaml(List<Entry> entries) => string.Concat(entries.Select(entry => entry.Yaml));

    /// <summary>What has been read, without its choices or its pacing, in at least one piece.</summary>
    static List<string> History(List<Entry> read)
    {
        List<StringBuilder> pieces = [new()];
        var bytes = 0;
        foreach (var entry in read.Where(entry => !entry.IsChoice && !Pacing.Contains(entry.Type)))
        {
            var size = Encoding.UTF8.GetByteCount(entry.Yaml);
            if (bytes + size > MaxScriptBytes)
            {
                pieces.Add(new());
                bytes = 0;
            }
            pieces[^1].Append(entry.Yaml);
            bytes += size;
        }
        return pieces.ConvertAll(piece => piece.ToString());
    }
}
