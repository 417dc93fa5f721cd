namespace Vessic.Journeys;

public sealed class InboxJourneys
{
    private const int Welcome = 1;
    private const int Tip = 2;
    private const int Help = 3;
    private const int Rating = 4;

    [Fact]
    public void Messages_from_the_services_are_read_acted_on_and_deleted_and_stay_so_after_a_relaunch()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.WaitUntil(() => game.UnreadMail == 3);
            game.OpenInbox();
            game.Picture("inbox");
            Assert.True(game.ShowsMessage(Welcome) && game.ShowsMessage(Tip) && game.ShowsMessage(Help));
            Assert.False(game.ShowsMessage(Rating));
            game.WaitForText("Jun 1, 2026");

            game.ToggleMessage(Welcome);
            game.WaitForText("Hello Player! Pull back");
            game.WaitForText("You hold 500 coins and 50 gold");
            game.ToggleMessage(Help);
            game.Picture("inbox-open");
            game.TapInMessage(Help, "Message Action Button");
            game.WaitForText("Contact Us");
            game.Escape();
            game.WaitUntilGone("Contact Us");
            Assert.True(game.ShowsMessage(Help));

            game.TapInMessage(Tip, "Delete Message Button");
            game.WaitUntil(() => !game.ShowsMessage(Tip));
            game.Escape();
            game.WaitUntil(() => game.UnreadMail == 0);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            game.Wait(2);
            Assert.Equal(0, game.UnreadMail);
            game.OpenInbox();
            Assert.True(game.ShowsMessage(Welcome) && game.ShowsMessage(Help));
            Assert.False(game.ShowsMessage(Tip));
        });
    }
}
