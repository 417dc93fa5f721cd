/*
 * Plays the announcement from its overlay to the card pack that its first close pays, and checks
 * that the pack is paid once. One journey kills the game while the pack is on screen and expects
 * the next launch to deliver it; the other closes the announcement twice in a single launch. Both
 * end by checking that the announcement keeps its tile.
 */
using Cards;
using Notifications;
using Ormel.UI;
using RedaRuzaRavi;

namespace Vessic.Journeys;

public sealed class AnnouncementJourneys
{
    [Fact]
    public void The_announcement_turns_its_pages_and_its_first_close_pays_its_pack_once_even_when_killed_during_the_reward()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var overlay = game.OpenAnnouncement();

            // The arrows and the close wait for the first page's count to pop in.
            Assert.True(overlay.PageIndicatorPop.Current.IsName(AnnouncementOverlay.PopInState));
            Assert.Contains("<b>1</b>", overlay.PageIndicatorText.Text);
            Assert.Contains("<b>4</b>", overlay.PageIndicatorText.Text);
            // The first of four pages has nothing before it, so the back arrow must not take taps.
            Assert.False(game.CanTap("Previous Announcement Page"));
            game.WaitForText("Corvane Cup");
            game.Wait(1.2f);
            // The pop animation scales the label, so the sizes are measured only after the wait,
            // once it has settled.
            Assert.All(DrawnSizes(overlay.PageIndicatorText), size => Assert.InRange(size, 12, 26));
            game.Picture("announcement-picture");

            // The turns run from page 1 to 2, 3, back to 2, then 3 and 4. Page 2 shows both cards,
            // page 3 must have put them away, and on page 4 the forward arrow ends.
            game.TurnAnnouncementPage(overlay, forward: true);
            Assert.True(overlay.CardController1.SceneObject.ActiveInHierarchy && overlay.CardController2.SceneObject.ActiveInHierarchy);
            game.Wait(0.6f);
            game.Picture("announcement-cards");
            game.TurnAnnouncementPage(overlay, forward: true);
            Assert.False(overlay.CardController1.SceneObject.ActiveInHierarchy);
            game.TurnAnnouncementPage(overlay, forward: false);
            game.TurnAnnouncementPage(overlay, forward: true);
            game.TurnAnnouncementPage(overlay, forward: true);
            Assert.False(game.CanTap("Next Announcement Page"));

            game.Tap("Close Button");
            // Once the pack is on screen the reward is owed but not yet opened, and that is the
            // moment at which the game is killed.
            game.WaitFor<CardPackController>(limit: 20);
            game.Kill();
        });
        player.Play(static game =>
        {
            // The owed pack has to come up by itself on the way to home, without the announcement
            // being opened again.
            game.WaitFor<CardPackController>(limit: 60);
            game.OpenPack();
            game.WaitForHome();
            game.Wait(2);
            // The two seconds before this give a wrongly repeated pack time to appear. The save
            // must agree, with the announcement seen and no reward left to pay.
            Assert.Null(SceneObject.FindComponent<CardPackController>());
            Assert.Contains(VideDizora.Instance.Announcement.ID, game.CurrentSave.GameData.AnnouncementData.AnnouncementsSeen);
            Assert.Empty(game.CurrentSave.GameData.PendingRewardsData.UnconsumedRewardSets);

            // Read, it keeps its tile for the rest of the day.
            Assert.True(game.ShowsAnnouncementTile);
        });
    }

    [Fact]
    public void A_read_announcement_keeps_its_tile_and_opens_again_without_paying_twice() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenAnnouncement();
        game.Tap("Close Button");
        game.WaitFor<CardPackController>(limit: 20);
        game.OpenPack();
        game.WaitForHome();
        game.Wait(1);
        Assert.True(game.ShowsAnnouncementTile);

        game.OpenAnnouncement();
        game.Tap("Close Button");
        // The overlay has to be gone before the wait begins, since a pack would only follow its
        // closing.
        game.WaitUntil(() => SceneObject.FindComponent<AnnouncementOverlay>() is null, limit: 5);
        game.Wait(2);
        Assert.Null(SceneObject.FindComponent<CardPackController>());
        Assert.True(game.ShowsAnnouncementTile);
        game.Picture("announcement-tile-read");
    });

    /// <summary>How tall each character of a label is drawn, in the units of its canvas.</summary>
    private static IEnumerable<float> DrawnSizes(Label label)
    {
        // Dividing by the canvas root's scale takes the screen's own scaling out of the figure. A
        // label at 1.5 on a canvas at 3 halves its characters, so size 36 is drawn as 18.
        var scale = label.Transform.LossyScale.Y / label.UiRect.Canvas!.Root.Transform.LossyScale.Y;
        // Characters that draw nothing, such as spaces, are skipped.
        return [.. label.TextLayout.Characters.ToArray().Where(character => character.IsVisible).Select(character => character.Size * scale)];
    }
}
