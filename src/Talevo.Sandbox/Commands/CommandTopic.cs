using System.Globalization;
using System.Numerics;
using Talevo.Sandbox.Accounts;

namespace Talevo.Sandbox.Commands;

/// <summary>A topic that carries out lines of text for the holders of a role, and answers each in the sender's log.</summary>
public abstract class CommandTopic(Role role) : StoryTopic
{
    /// <summary>Carries a line out; every check comes before the first change.</summary>
    /// <returns>What was done.</returns>
    /// <exception cref="RefusedException">The line is not understood, or names something that does not exist.</exception>
    protected abstract string Run(Session session, string[] words);

    protected void Answer(Session session, string line)
    {
        try
        {
            if (!Use<Staff>().Holds(session, role))
                throw new RefusedException($"reader {session.ReaderId} is no {role}");
            session.Send(Responses.Debug($"[Sandbox] {Run(session, line.Split(' '))}"));
        }
        catch (RefusedException refusal)
        {
            session.Send(Responses.DebugError($"[Sandbox] \"{Shortened(line)}\" is refused: {refusal.Message}"));
        }
    }

    protected static T Number<T>(string word)
        where T : struct, INumber<T> =>
        T.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new RefusedException("a number is wrong");

    protected static RefusedException Unknown(string what = "command") => new($"there is no such {what}");

    protected Story StoryOf(string id) => Stories.Find(Number<uint>(id)) ?? throw Unknown("story");

    protected uint ReaderOf(string id) =>
        Number<uint>(id) is var readerId && Use<Readers>().Exists(readerId) ? readerId : throw Unknown("reader");

    // The answer has to fit a message however long the line was.
    static string Shortened(string line) => line.Length > 200 ? $"{line[..200]}..." : line;

    /// <summary>Says why a line is not carried out.</summary>
    protected sealed class RefusedException(string reason) : Exception(reason);
}
