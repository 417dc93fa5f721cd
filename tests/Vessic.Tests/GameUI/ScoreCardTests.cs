using GamePlay;
using GameUI;

namespace Vessic.Tests;

public class ScoreCardTests
{
    // Two holes: the first holed in 4; the second on its way with 4 strokes taken, or holed in 5.
    [Theory]
    [InlineData(0f, 4f, 4f, 8f)]
    [InlineData(5f, 5f, 5f, 9f)]
    public void The_current_hole_shows_its_strokes_when_the_game_ends_before_it_is_holed(
        float recorded, float strokesSoFar, float expectedHole, float expectedTotal)
    {
        var progress = new GameContextGameProgress(2) { SceneIndex = 1 };
        progress.SetSceneScore(0, 4);
        progress.SetSceneScore(1, recorded);

        Assert.Equal(4f, ChallengeMultiHoleStatBox.HoleScore(progress, 0, strokesSoFar));
        Assert.Equal(expectedHole, ChallengeMultiHoleStatBox.HoleScore(progress, 1, strokesSoFar));
        Assert.Equal(expectedTotal, ChallengeMultiHoleStatBox.TotalScore(progress, strokesSoFar));
    }

    [Fact]
    public void A_timed_total_adds_up_the_whole_milliseconds_shown_for_each_hole()
    {
        // Each hole leaves half a millisecond behind; the two halves would make the total one more than its holes.
        var progress = new GameContextGameProgress(2);
        progress.SetScenePlayTime(0, 49.9075f);
        progress.SetScenePlayTime(1, 41.7695f);

        Assert.Equal(49_907 + 41_769, ChallengeMultiHoleStatBox.TotalMilliseconds(progress));
    }
}
