/*
 * Checks the level and rank texts of the opponent's display on the versus screen, by setting a
 * user on a freshly instantiated screen and comparing the complete marked-up strings.
 */
using Vessic.Scenes;
using static Menu.AvatarBoopAnimator;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Multiplayer;

public sealed class OpponentRevealTests : Managers.ManagerTest
{
    /// <summary>
    /// The shown level is held between 1 and 9: 12 becomes 9, 0 becomes 1, and 4 stays.
    /// </summary>
    [Theory]
    [InlineData(12, "9")]
    [InlineData(0, "1")]
    [InlineData(4, "4")]
    public void The_chosen_opponent_shows_a_level_of_1_to_9_and_the_rank_with_their_badges(int level, string shown)
    {
        UserDisplay side = VersusScreens.Searching.Instantiate(RootCanvas(0).Transform).Reveal.Opponent;

        side.SetUser(new NameAvatar("Ann", null, null, null, null, level, "3", -1), displayLevelAndRank: true);

        Assert.Equal($"Level  <size=80><b>{shown}</b></size><size=120><voffset=-20><sprite=11></voffset></size>", side.Level.Text);
        Assert.Equal("Rank  <size=80><b>3</b></size><size=120><voffset=-20><sprite=10></voffset></size>", side.Rank.Text);

        // The same display is reused, so the dashes have to replace the texts written by the first
        // call.
        side.SetUser(new NameAvatar("Ann", null, null, null, null, level, "3", -1), displayLevelAndRank: false);

        Assert.Equal(("-----", "-----"), (side.Level.Text, side.Rank.Text));
    }
}
