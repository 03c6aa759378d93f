using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Library;

/// <summary>A topic whose requests name a story.</summary>
public abstract class StoryTopic : Topic
{
    protected StoryLibrary Stories => Use<StoryLibrary>();

    protected Wallets Wallets => Use<Wallets>();

    /// <summary>Handles a request about a story, and refuses it if there is no such story.</summary>
    protected void On<T>(Func<T, ulong> storyId, Action<Session, Story, T> handle)
        where T : IRequest =>
        On<T>(
            (session, request) =>
            {
                if (Stories.Find(storyId(request)) is { } story)
                    handle(session, story, request);
                else
                    Refuse(session);
            }
        );

    /// <summary>Lifts the app's loading overlay, which closing any pop-up does, and says why.</summary>
    protected static void Refuse(Session session, string reason = "ไม่สามารถอ่านเนื้อเรื่องได้") =>
        session.Send(Responses.CloseUIPopup(""), Responses.Dialog(0, "แจ้งเตือน", reason));

    /// <summary>Takes the price, or tells the reader that it cannot be paid.</summary>
    protected bool Charge(Session session, Price price)
    {
        if (Wallets.TrySpend(session.ReaderId, price))
            return true;
        Refuse(session, price.Kind == Currency.PaidDiamond ? "เพชรของคุณไม่เพียงพอ" : "ตั๋วของคุณไม่เพียงพอ");
        return false;
    }
}
