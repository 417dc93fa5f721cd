/*
 * Plays the contact form against a working help desk and against ones that fail. The first test
 * checks the form's validation and memory, then reads the ticket back as staff would, with Files
 * fetching its attachments. The second runs one player twice, changing Support.Url between the
 * sessions, first to an address where the connection fails and then to a server that never
 * answers. In both failures the player's message must survive.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Vessic.Journeys;

public sealed class SupportJourneys
{
    private const string Message = "My coins went missing after the last hole.";

    [Fact]
    public void A_ticket_reaches_the_help_desk_with_the_save_and_the_form_keeps_who_sent_it()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenHelp("Contact Us");
            // Sent with every field empty, the form asks for the message first. The address is
            // complained about only once a message is there.
            game.Tap("Send Button");
            game.Answer("Please write a message to describe the issue.", "OK");
            game.Fill("Name Field", "Robin Fairway");
            game.Fill("Email Field", "robin@");
            game.Fill("Message Field", Message);
            game.Tap("Send Button");
            game.Answer("Please provide a valid email address", "OK");
            game.Picture("contact-form");

            game.Tap("Close Button");
            game.WaitUntilGone("Zendesk Overlay");
            game.OpenHelp("Contact Us");
            // Closing the form loses nothing, not even the address that was just turned down.
            Assert.Equal(("Robin Fairway", "robin@", Message), (game.TextOf("Name Field"), game.TextOf("Email Field"), game.TextOf("Message Field")));

            game.Fill("Email Field", "robin@example.com");
            game.Tap("Send Button");
            game.WaitForText("Thank you for your feedback", limit: 60);
            game.Wait(1.5f);
            game.Picture("ticket-sent");
            game.Answer("reply to you", "OK");
            game.WaitUntilGone("Zendesk Overlay");

            game.OpenHelp("Contact Us");
            // After a ticket is sent the name and address stay for next time, while the message is
            // cleared.
            Assert.Equal(("Robin Fairway", "robin@example.com", ""), (game.TextOf("Name Field"), game.TextOf("Email Field"), game.TextOf("Message Field")));
        });

        var tickets = StaffRequests.With([player.DataFolder], static (staff, _) =>
        {
            var list = JsonNode.Parse(staff.Send("GET", "/appsupport/tickets"))!.AsArray();
            // ToList makes the attachment requests run inside the callback, while staff is at
            // hand; a lazy sequence would send them only when read later.
            return list.Select(entry => (entry!["ticket"]!, Files(staff, entry!["ticket"]!))).ToList();
        });
        var (ticket, files) = Assert.Single(tickets);
        Assert.Equal(("robin@example.com", "Robin Fairway", Message), ((string?)ticket["email"], (string?)ticket["name"], (string?)ticket["message"]));
        Assert.Null(ticket["errors"]);
        // The attached save must equal the file on disk in full, whereas the log and the ids are
        // only searched for a telling piece of text.
        Assert.Equal(File.ReadAllText(Path.Combine(player.DataFolder, "saveData")), files["saveData"]);
        Assert.Contains("Starting Session", files["issue_DebugLogs.txt"], StringComparison.Ordinal);
        Assert.Contains("brainCloud:", files["ids.txt"], StringComparison.Ordinal);
    }

    [Fact]
    public void With_the_help_desk_gone_the_player_is_told_and_can_cancel_a_ticket_that_hangs()
    {
        using var hanging = new BrokenServices(BrokenServices.Fault.NeverAnswers);
        using var player = new Player { Settings = { ["Support.Url"] = "http://127.0.0.1:9" } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenHelp("Contact Us");
            // Name and address stay empty, which the form accepts: only a malformed address is
            // turned back.
            game.Fill("Message Field", Message);
            game.Tap("Send Button");
            game.WaitForText("Submission Error", limit: 60);
            game.Wait(1.5f);
            game.Picture("help-desk-gone");
            game.Answer("Please check your internet connection", "OK");
            Assert.Equal(Message, game.TextOf("Message Field"));
        });

        // Settings are changed between sessions, so the next Play starts with the new address.
        player.Settings["Support.Url"] = hanging.Url;
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenHelp("Contact Us");
            game.Fill("Message Field", Message);

            // Each frame waits for the request that hangs, so the dialog is cancelled by the back key, which takes one.
            game.Tap("Send Button");
            game.WaitUntil(() => game.Shows("Sending Request"), limit: 600);
            game.Picture("sending");
            game.Escape();
            game.WaitUntil(() => !game.Shows("Sending Request"), limit: 300);
            game.Wait(2);

            // The request that was cut off may still be told as a failed connection; the ticket is never taken for sent.
            Assert.False(game.Shows("Thank you"));
            // Either ending is allowed after a cancel, with the error dialog or without it, so it
            // is answered only if it appears.
            if (game.Shows("Submission Error"))
            {
                game.Answer("Please check your internet connection", "OK");
            }

            Assert.Equal(Message, game.TextOf("Message Field"));
        });
    }

    /// <summary>
    /// Maps each attachment's name to its text, fetched by key and decoded from base64 as UTF-8. A
    /// ticket without attachments gives an empty dictionary, and two attachments of the same name
    /// make ToDictionary throw. Keys are escaped because they travel in the query string.
    /// </summary>
    private static Dictionary<string, string> Files(StaffRequests staff, JsonNode ticket) =>
        (ticket["attachments"]?.AsArray() ?? []).Select(key => JsonNode.Parse(staff.Send("GET", "/appsupport/attachment?key=" + Uri.EscapeDataString((string)key!)))!)
            .ToDictionary(file => (string)file["name"]!, file => Encoding.UTF8.GetString(Convert.FromBase64String((string)file["content"]!)));
}
