/*
 * Plays the FAQ from two ways in, the help menu and a pack's close look in the shop, and checks
 * which entries stand open and what the odds say. Entry and Answer both find an entry by its
 * header text: one gives its open state, the other the label that holds its answer and its links.
 */
using Menu.Store;
using Notifications;
using Ormel.UI;
using Trellon.Util;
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
        // The text is compared with its style tags, as the label stores it. The legendary figure
        // is matched only up to "0.4", so further digits may follow.
        Assert.Contains("<style=action>Silver Pack</style>\n<style=basic>Coins: 40 - 60</style>", odds.Text, StringComparison.Ordinal);
        Assert.Contains("<style=rare>Rare: 1</style>", odds.Text, StringComparison.Ordinal);
        Assert.Contains("<style=legendary>Legendary: 0.4", odds.Text, StringComparison.Ordinal);
        game.Picture("faq-pack-odds");

        game.TapLink(odds, "howdoigetbetterclubs");
        game.Wait(1.5f);
        // Following a link inside an answer opens the target entry and folds the one it came from.
        Assert.True(Entry(game, "How do I get better clubs?").IsOpen);
        Assert.False(Entry(game, "Card Pack Reward Chances").IsOpen);
        game.Picture("faq-linked-answer");

        game.TapLink(Answer(game, "How do I get better clubs?"), "proshop");
        // This link leaves the FAQ altogether: the overlay closes and the game lands on the shop
        // page.
        game.WaitUntilGone("FAQ Overlay");
        game.WaitUntil(() => game.CurrentPage == PageType.Store);
    });

    [Fact]
    public void A_packs_close_look_opens_the_FAQ_at_the_pack_odds() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenProShop();
        game.TapSlot(game.SlotOf(StoreItemType.Pack));
        game.Picture("pack-close-look");
        game.Tap("View Pack Info Button");
        game.WaitFor("FAQ Overlay");
        game.WaitUntil(() => Entry(game, "Card Pack Reward Chances").IsOpen);
        game.Wait(1.5f);
        // Guards against a FAQ that opens with other answers unfolded too.
        Assert.False(Entry(game, "How do I get better clubs?").IsOpen);
        Assert.Contains("<style=action>Silver Pack</style>", Answer(game, "Card Pack Reward Chances").Text, StringComparison.Ordinal);
        game.Picture("faq-from-pack");
    });

    private static FAQEntry Entry(GameDriver game, string header) => game.WaitFor(header).Get<FAQEntry>()!;

    private static Label Answer(GameDriver game, string header) => game.WaitFor(header).GetInChildren<FAQQuestionAnimator>()!.Text;
}
