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
}
