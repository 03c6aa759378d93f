/*
 * Exercises the support chat against the sandbox's SupportDesk: how unread messages are counted,
 * when the customer is signed in, and what happens when the socket drops. Each test makes its own
 * CSP through SignedInChat, and the desk's login count shows how often it signed in.
 */
using Talevo.Engine.Web;
using Talevo.Sandbox.Services;
using Talevo.Services.Support;

namespace Talevo.Tests.Services;

public sealed class SupportChatTests
{
    [Fact]
    public Task Messages_count_only_while_the_page_is_closed_and_every_opening_signs_in_again() =>
        Journey.Run(reader =>
        {
            List<(string, int)> heard = [];
            var (chat, customer) = SignedInChat(reader);
            chat.MessageReceived += (text, count) => heard.Add((text, count));

            chat.OpenChat(customer, "Ann Lee", "a b");
            reader.Sees("ติดต่อทีมงาน").Logs($"logged in csp as {customer}").Tap("เปิดในเบราว์เซอร์");
            // The values are form-encoded: "|" becomes %7C, the space in the name becomes "+", and
            // %7B%22 is the start of a JSON object.
            Assert.Contains(
                $"&customer_key=3%7C{reader.Id}&customer_name=Ann+Lee&custom_fields=%7B%22",
                reader.Browsed[0].Query
            );
            Say("while open");
            reader.Tap("CloseButton");

            // Posts a message through the page's browser address while the page in the app is
            // closed. The tags must later show as plain text.
            Http.Send(HttpCall.PostForm(reader.Browsed[0].AbsoluteUri, [new("text", "<b>เพชรหายค่ะ</b>")]));
            reader.Until(() => heard.Count == 2);
            Say("photo", "image");
            chat.OpenChat(customer, "Ann Lee", null);
            reader.Until(() => Logins(reader) == 2).Sees("<b>เพชรหายค่ะ</b>").Screenshot("services/support-chat");

            // The message heard while the page was open counts 0, the two after closing count 1
            // and 2, and reopening reports 0 again.
            Assert.Equal([0, 1, 2, 0], heard.Select(message => message.Item2));
            Assert.Equal("csp-image", heard[2].Item1);

            void Say(string text, string type = "text")
            {
                reader.Sandbox.With<SupportDesk>(desk => desk.Say(customer, text, type));
                reader.Logs(text);
            }
        });

    [Fact]
    public Task Opening_twice_at_once_signs_in_once_and_a_dropped_socket_stays_down() =>
        Journey.Run(reader =>
        {
            var (chat, customer) = SignedInChat(reader);
            // No frame is run between the two calls, so the second customer replaces the first and
            // one login results.
            chat.OpenChat("3|999", "", "");
            chat.OpenChat(customer, "", "");
            reader.Logs($"logged in csp as {customer}");

            reader.Sandbox.StopWeb();
            reader.Sandbox.StartWeb();
            Assert.Equal(1, Logins(reader.Pass(1)));

            chat.OpenChat(customer, "", "");
            reader.Until(() => Logins(reader) == 2);
        });

    // A chat of the test's own, which proves the signed-in reader as the app's does.
    static (CSP Chat, string Customer) SignedInChat(Reader reader)
    {
        // The sign-in has to come first, because the credential and the customer key belong to the
        // signed-in reader.
        reader.SignInAsGuest();
        var chat = new CSP(reader.Sandbox.Options.ChatConnectorId);
        chat.SetCredential(reader.Game.FrontendCredential);
        return (chat, reader.SupportCustomer);
    }

    static int Logins(Reader reader) => reader.Sandbox.With((SupportDesk desk) => desk.Logins);
}
