using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Tutorials;

namespace Vessic.Journeys;

public class SeasonCupJourneys
{
    [Fact]
    public void The_rank_bar_opens_a_ladder_that_drags_flings_and_closes_with_escape() => Player.PlayOnce(static game =>
    {
        var overlay = OpenTheCupAbove(game, rank: 12, points: 10);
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

    // The window round the ladder cuts the blocks at its ends: "Rank 11" cut after its first figure would read as "Rank 1".
    // A block fades as it nears an end and is gone before either of its texts is cut; those in the middle stay clear.
    [Fact]
    public void No_rank_shows_a_cut_text_at_the_ends_of_the_ladders_window() => Player.PlayOnce(static game =>
    {
        var overlay = OpenTheCupAbove(game, rank: 7, points: 20);
        var window = overlay.Scroller.Viewport!;
        var strip = window.ScreenCenter;
        Assert.Equal(1, Opacity(overlay.Scroller.DisplayerOfCurrentRank!));
        foreach (var step in new[] { 0f, -37, -61, -83, 45, 29 })
        {
            game.Drag(strip, strip + new Vec2(step, 0), 0.2f);
            game.Wait(1.5f);
            Assert.All(overlay.Scroller.TierDisplayers, block =>
            {
                var cut = new[] { block.TierText, block.PointsText }.FirstOrDefault(text => CutBy(window, text));
                Assert.True(cut is null || Opacity(block) == 0, $"'{cut?.Text}' shows cut by the window's end at opacity {Opacity(block)}");
            });
            Assert.Contains(overlay.Scroller.TierDisplayers, block => Opacity(block) == 1);
        }
    });

    private static float Opacity(CorvaneCupRankDisplayer block) => block.Get<CanvasGroup>()?.Alpha ?? 1;

    /// <summary>Whether the window's end lies across the text: neither wholly in the window nor wholly out of it.</summary>
    private static bool CutBy(UiRect window, Label text)
    {
        var bounds = text.TextBounds;
        var (left, right) = (text.UiRect.LocalToScreen(bounds.Min).X, text.UiRect.LocalToScreen(bounds.Max).X);
        var (windowLeft, windowRight) = (window.LocalToScreen(window.Rect.Min).X, window.LocalToScreen(window.Rect.Max).X);
        return (left < windowLeft && right > windowLeft) || (left < windowRight && right > windowRight);
    }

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

    // The season reward lesson tells the player that the rank just reached earns an end-of-season pack: it stays quiet on
    // the ranks that earn none and comes on the first that does, opening the ladder on that rank's pack.
    [Fact]
    public void The_season_reward_lesson_comes_on_the_first_rank_that_earns_a_pack() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var ladder = VideDizora.Instance.RankData;
        var standing = game.CurrentSave.MatchmakingManager;
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(TutorialSaveManager.Tutorial.CorvaneCupRewardRescue);
        var first = Enumerable.Range(0, ladder.NumRanks).First(index => ladder.RankFromIndex(index)!.PackRewardLevel != -1);
        foreach (var index in Enumerable.Range(1, first))
        {
            standing.MMR = ladder.GetPointsForRank(index) - 1;
            game.PlayVersusToResults();
            game.Tap("Continue Button");
            game.WaitUntil(() => standing.ActualCurrentRank.RankIndex == index, 30, $"the win to reach rank {index + 1}");
            if (index < first)
            {
                var prompts = game.Service<HomePromptsManager>();
                game.WaitUntil(() => prompts.ActivePrompt is null || game.ShowsPopupOffer || !TutorialSteps.TutorialIdle, 90, $"the prompts after rank {index + 1}");
                Assert.True(TutorialSteps.TutorialIdle, $"Rank {index + 1} earns no season pack, yet a lesson starts on reaching it");
                game.WaitForHome();
            }
        }

        game.FollowTutorial(() => game.Shows(RewardLesson), 30);
        game.FollowTutorial(() => SceneObject.FindComponent<CorvaneCupRankOverlay>() is not null);
        var overlay = game.WaitFor<CorvaneCupRankOverlay>();
        game.Wait(2);
        game.Picture("reward rank");
        var own = overlay.Scroller.DisplayerOfCurrentRank!;
        Assert.True(own.PackImage!.SceneObject.ActiveInHierarchy, $"{own.TierText.Text} shows no pack");
    });

    private const string RewardLesson = "You just hit a <style=action>Rank</style> with an <style=action>End of Season Reward</style>.";

    /// <summary>Gives the player the points of a rank and some over, opens the cup from the rank bar and waits for its ladder.</summary>
    private static CorvaneCupRankOverlay OpenTheCupAbove(GameDriver game, int rank, int points)
    {
        game.WaitForHome();
        game.CurrentSave.MatchmakingManager.AwardMMR(VideDizora.Instance.RankData.GetPointsForRank(rank) + points);
        game.CurrentSave.MatchmakingManager.MMROffset = 0;
        game.Tap("Rank Bar");
        var overlay = game.WaitFor<CorvaneCupRankOverlay>();
        game.Wait(2);
        return overlay;
    }
}
