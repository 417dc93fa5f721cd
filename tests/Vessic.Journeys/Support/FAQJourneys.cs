using Notifications;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class FAQJourneys
{
    [Fact]
    public void The_FAQ_opens_its_answers_shows_the_pack_odds_and_follows_its_links() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenHelp("FAQ");
        game.WaitForText("What do you do with my data?");
        game.Wait(1);
        game.Picture("faq");

        game.Tap("Card Pack Reward Chances/Question");
        game.Wait(1.5f);
        var odds = Answer(game, "Card Pack Reward Chances");
        Assert.Contains("<style=action>Silver Pack</style>\n<style=basic>Coins: 40 - 60</style>", odds.Text, StringComparison.Ordinal);
        Assert.Contains("<style=rare>Rare: 1</style>", odds.Text, StringComparison.Ordinal);
        Assert.Contains("<style=legendary>Legendary: 0.4", odds.Text, StringComparison.Ordinal);
        game.Picture("faq-pack-odds");

        game.TapLink(odds, "howdoigetbetterclubs");
        game.Wait(1.5f);
        Assert.True(Entry(game, "How do I get better clubs?").IsOpen);
        Assert.False(Entry(game, "Card Pack Reward Chances").IsOpen);
        game.Picture("faq-linked-answer");

        game.TapLink(Answer(game, "How do I get better clubs?"), "proshop");
        game.WaitUntilGone("FAQ Overlay");
        game.WaitUntil(() => game.CurrentPage == PageType.Store);
    });

    private static FAQEntry Entry(GameDriver game, string header) => game.WaitFor(header).Get<FAQEntry>()!;

    private static Label Answer(GameDriver game, string header) => game.WaitFor(header).GetInChildren<FAQQuestionAnimator>()!.Text;
}
