namespace Vessic.Journeys;

public class SeasonCupJourneys
{
    [Fact]
    public void The_rank_bar_opens_a_ladder_that_drags_flings_and_closes_with_escape() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var ladder = VideDizora.Instance.RankData;
        game.CurrentSave.MatchmakingManager.AwardMMR(ladder.GetPointsForRank(12) + 10);
        game.CurrentSave.MatchmakingManager.MMROffset = 0;
        game.Tap("Rank Bar");
        var overlay = game.WaitFor<CorvaneCupRankOverlay>();
        game.Wait(2);
        var own = overlay.Scroller.DisplayerOfCurrentRank!;
        Assert.Equal("Rank 13", own.TierText.Text);
        Assert.True(own.SceneObject.ActiveInHierarchy, "the player's rank has flashed in");

        var strip = ((UiRect)game.WaitFor("Rank Ladder").Transform).ScreenCenter;
        var before = own.RT.AnchoredPosition.X;
        game.Press(strip);
        game.MoveTo(strip + new Vec2(120, 0), 0.3f);
        game.Wait(0.1f);
        Assert.True(own.RT.AnchoredPosition.X > before + 60, "the ladder follows the finger");
        game.Release();

        var held = overlay.Scroller.TierDisplayers[0].DisplayedTier;
        game.Drag(strip, strip - new Vec2(Screen.Width * 0.45f, 0), 0.1f);
        game.Wait(1.5f);
        Assert.True(overlay.Scroller.TierDisplayers[0].DisplayedTier.RankIndex > held.RankIndex, "a fling carries it on to higher ranks");

        game.Escape();
        game.WaitUntil(() => !overlay.Exists(), 5, "the cup to close");
    });

    // The lowest ranks earn no season pack: their blocks show none, rather than an image with no picture in it.
    [Fact]
    public void A_new_players_ladder_shows_a_pack_only_on_the_ranks_that_earn_one() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Tap("Rank Bar");
        var overlay = game.WaitFor<CorvaneCupRankOverlay>();
        game.Wait(2);
        game.Picture("first rank");
        var blocks = overlay.Scroller.TierDisplayers;
        Assert.Contains(blocks, block => block.Rank.PackRewardLevel == -1);
        Assert.All(blocks, block =>
        {
            var shown = block.PackImage!.SceneObject.ActiveInHierarchy;
            Assert.Equal(block.Rank.PackRewardLevel != -1, shown);
            Assert.True(!shown || block.PackImage.Texture is not null, $"{block.TierText.Text} shows a blank pack");
        });
    });
}
