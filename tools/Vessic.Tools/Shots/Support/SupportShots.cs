/*
 * Goes through the help entries in turn. Each overlay is closed and waited out before OpenHelp is
 * called again, so that two never overlap; the credits come last and stay open.
 */
namespace Vessic.Tools;

/// <summary>The help: its page in the shade, the contact form and its dialogs, the FAQ, the recovery screen and the credits.</summary>
public sealed class SupportShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenHelp("Contact Us");
        // The form is opened and closed at once only to leave the help page in view for the first
        // picture.
        game.Tap("Close Button");
        game.WaitUntilGone("Zendesk Overlay");
        game.Wait(0.5f);
        game.Picture("help-1-page");

        game.OpenHelp("Contact Us");
        game.Fill("Name Field", "Robin Fairway");
        game.Fill("Message Field", "My coins went missing after the last hole, and the pack I won did not come.");
        game.Picture("help-2-contact");
        game.Tap("Send Button");
        game.WaitForText("Thank you for your feedback", limit: 60);
        game.Wait(1.5f);
        game.Picture("help-3-sent");
        // Answering the thank-you dialog also closes the form, so no tap on Close Button is needed
        // here.
        game.Answer("look at it", "OK");
        game.WaitUntilGone("Zendesk Overlay");

        game.OpenHelp("FAQ");
        game.WaitForText("What do you do with my data?");
        game.Tap("How do I get better clubs?/Question");
        game.Wait(1.5f);
        game.Picture("help-4-faq");
        game.Tap("Close Button");
        game.WaitUntilGone("FAQ Overlay");

        game.OpenHelp("Recover Rewards");
        // This text appears only when no rewards are waiting, so the picture shows the empty
        // recovery screen.
        game.WaitForText("There is nothing waiting");
        game.Wait(1);
        game.Picture("help-5-recovery");
        game.Tap("Close Button");
        game.WaitUntilGone("Support Reward Data Recovery Overlay");

        game.OpenHelp("Credits");
        game.Wait(1);
        game.Picture("help-6-credits");
    }
}
