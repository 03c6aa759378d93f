namespace Talevo.Sandbox.Topics;

/// <summary>Gives the sign of life that the app asks for on a quiet connection.</summary>
sealed class Heartbeat : Topic
{
    protected internal override void Register() => OnAnonymous<Ping>((session, _) => session.Send(Responses.Pong()));
}
