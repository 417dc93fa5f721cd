/*
 * Plays the inbox: messages from the services are read, acted on and deleted, and must stay so
 * after a relaunch or a kill. Two further journeys put messages of their own straight into the
 * inbox manager's list, to try a button that depends on a loaded film and content that cannot be
 * shown. Messages are told apart by their id, which is also part of their view's name on screen.
 */
using Ads;
using Menu;
using Ormel.UI;
using Trellon.Pelmar;
using Trellon.Util;
using Vessic.Scenes;

namespace Vessic.Journeys;

public sealed class InboxJourneys
{
    /// <summary>
    /// These ids have to match the messages that the services deliver to the test player.
    /// </summary>
    private const int Welcome = 1;
    private const int Tip = 2;
    private const int Help = 3;
    /// <summary>
    /// This message must not be shown to a new player, which is why three messages are unread and
    /// not four.
    /// </summary>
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
            // Acting on a message must not remove it; only the delete button does that.
            Assert.True(game.ShowsMessage(Help));

            game.TapInMessage(Tip, "Delete Message Button");
            game.WaitUntil(() => !game.ShowsMessage(Tip));
            game.Escape();
            // The count on the menu must reach 0 although the tip was deleted without being
            // unfolded.
            game.WaitUntil(() => game.UnreadMail == 0);
        });
        player.Play(AssertAllReadAndTheTipDeleted);
    }

    // What the player read or deleted is on the disk at once: a game that ends with no pause and no quit keeps it too.
    [Fact]
    public void Read_and_deleted_messages_stay_so_after_the_game_is_killed()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.WaitUntil(() => game.UnreadMail == 3);
            // No message is unfolded here, yet the next launch must find them all read: opening
            // the inbox is what counts as reading.
            game.OpenInbox();
            game.TapInMessage(Tip, "Delete Message Button");
            game.WaitUntil(() => !game.ShowsMessage(Tip));
            game.Step();
            game.Kill();
        });
        player.Play(AssertAllReadAndTheTipDeleted);
    }

    [Fact]
    public void A_film_message_holds_its_button_as_loading_while_the_film_is_shown_and_offers_it_once_a_film_is_ready() => Player.PlayOnce(static game =>
    {
        const string Point = AppAdManager.AdPoint_TestInterstitial;
        game.WaitForHome();
        var ads = game.Service<AdManager>();
        // The film has to be loaded before it can be shown, and showing it is what uses it up.
        game.WaitUntil(() => ads.IsInterstitialReady(Point), limit: 60, "the house interstitial to load");
        // With two dollar signs the single braces stay plain JSON and only the doubled ones insert
        // the ad point.
        var film = InboxMessage.GenerateMessage([], JSONObject.Parse($$"""{"messageID":90,"title":"Film night","appAction":"ShowInterstitial:{{Point}}"}"""), out _)!;
        game.Service<InboxManager>().ContentList.Insert(0, film);

        // While the point's film is on screen the point has none ready, so the inbox opened meanwhile waits for the next.
        game.Service<AppAdManager>().ShowAd_Interstitial(() => { });
        game.WaitFor<HalvexAdDisplayer>();
        Assert.False(ads.IsInterstitialReady(Point));
        // The inbox is opened by a direct call because the film is covering the menu at this
        // moment.
        OverlayManager.CreateOverlay(InboxScreen.Overlay, overHud: true);
        game.WaitUntil(() => game.ShowsMessage(90), what: "the film message");
        Assert.Equal(("Loading...", false), FilmButton(game));

        game.Tap("House Ad Close Button");
        game.WaitUntil(() => ads.IsInterstitialReady(Point), limit: 60, "the next house interstitial");
        // The inbox stays open throughout, so the button has to notice the newly loaded film by
        // itself.
        game.WaitUntil(() => FilmButton(game).Usable, what: "the film button");
        Assert.Equal(("GO", true), FilmButton(game));
    });

    /// <summary>
    /// Looks for the button beneath message 90's own view, because other messages have a button of
    /// the same name.
    /// </summary>
    private static (string Caption, bool Usable) FilmButton(GameDriver game)
    {
        var button = game.Find("Inbox Message 90")!.SelfAndDescendants().First(each => each.Name == "Message Action Button").Get<Button>()!;
        return (button.SceneObject.GetInChildren<Label>()!.Text, button.Interactable);
    }

    [Fact]
    public void A_message_whose_content_is_missing_or_holds_no_message_view_shows_its_ordinary_view_in_its_place() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var inbox = game.Service<InboxManager>();
        // The first message names content that exists but holds no message view, the second
        // content that does not exist. Both must fall back to the ordinary view.
        foreach (var json in new[]
        {
            """{"messageID":91,"title":"A house ad's card","bucketName":"houseads","contentName":"CourseTourCard","messageDate":"2030-01-02"}""",
            """{"messageID":92,"title":"Nothing there","bucketName":"houseads","contentName":"NoSuchThing","messageDate":"2030-01-01"}""",
        })
        {
            inbox.ContentList.Insert(0, InboxMessage.GenerateMessage([], JSONObject.Parse(json), out _)!);
        }

        // Inserting at the front leaves 92 before 91. Sorting puts the later date first, so 91
        // leads, and the dates in 2030 keep both above the services' messages.
        inbox.ContentList.Sort();
        game.OpenInbox();
        game.WaitUntil(() => IsOrdinary(game, 91) && IsOrdinary(game, 92), what: "both messages' own views");
        // A view swapped in late or shown twice would turn up during this second and spoil the
        // exact list below.
        game.Wait(1);
        // The space at the end of the prefix matters: it keeps out the list object itself, whose
        // name is Inbox Messages.
        var list = game.Find("Inbox Messages")!.SelfAndDescendants().Where(each => each.Name.StartsWith("Inbox Message ", StringComparison.Ordinal) && each.ActiveInHierarchy);
        Assert.Equal(["Inbox Message 91", "Inbox Message 92", $"Inbox Message {Help}", $"Inbox Message {Tip}", $"Inbox Message {Welcome}"], list.Select(each => each.Name));
    });

    /// <summary>Whether the message's one view opens and closes, as the ordinary view does and the loading view does not.</summary>
    private static bool IsOrdinary(GameDriver game, int id) =>
        game.Find("Inbox Messages")!.SelfAndDescendants().Where(each => each.Name == $"Inbox Message {id}" && each.ActiveInHierarchy).ToList() is [{ } view]
        && view.SelfAndDescendants().Any(each => each.Name == "Message Heading");

    /// <summary>The launch after the first: every message is read, and only the welcome and the help are left.</summary>
    private static void AssertAllReadAndTheTipDeleted(GameDriver game)
    {
        game.WaitForHome();
        // The services need time to deliver their messages again; a count taken at once could be 0
        // merely because nothing had arrived.
        game.Wait(2);
        Assert.Equal(0, game.UnreadMail);
        game.OpenInbox();
        Assert.True(game.ShowsMessage(Welcome) && game.ShowsMessage(Help));
        Assert.False(game.ShowsMessage(Tip));
    }
}
