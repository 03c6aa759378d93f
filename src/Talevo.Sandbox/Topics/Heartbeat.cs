namespace Talevo.Sandbox.Topics;

/// <summary>A signed-in reader has heard nothing for a few seconds.</summary>
sealed record Pinged(uint ReaderId) : IEvent;

/// <summary>Gives the sign of life that the app asks for on a quiet connection.</summary>
sealed class Heartbeat : Topic
{
    protected internal override void Register()
    {
        OnAnonymous<Ping>(
            (session, _) =>
            {
                session.Send(Responses.Pong());
                if (session.IsSignedIn)
                    Raise(new Pinged(session.ReaderId));
            }
        );
        // The app's answer to a Ping that a test pushed: it is recorded, and wants nothing back.
        OnAnonymous<Pong>((_, _) => { });
    }
}
