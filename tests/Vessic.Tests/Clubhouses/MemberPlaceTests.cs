using Menu;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Clubhouses;

public sealed class MemberPlaceTests : Economy.EconomyTest
{
    [Theory]
    [InlineData(1, "1")]
    [InlineData(12, "12")]
    [InlineData(0, "–")]
    public void A_member_without_points_this_version_shows_a_dash_for_a_place(int place, string shown)
    {
        var row = RootCanvas(0).SceneObject.Add(new ClubhouseMemberButton { PlayerPlace = Label(Theme.Number) });

        row.SetLeaderboard(place, 0, 0, 60);

        Assert.Equal(shown, row.PlayerPlace!.Text);
    }

    /// <summary>A list without a most a member can score (the duels start page's ratings) shows the score alone, not out of nought.</summary>
    [Theory]
    [InlineData(40, 60, "40/60")]
    [InlineData(1234, 0, "1,234")]
    public void A_score_reads_out_of_the_most_only_where_there_is_one(long score, long maximum, string shown)
    {
        var row = RootCanvas(0).SceneObject.Add(new ClubhouseMemberButton { PlayerScore = Label(Theme.Number) });

        row.SetLeaderboard(1, 0, score, maximum);

        Assert.Equal(shown, row.PlayerScore!.Text);
    }
}
