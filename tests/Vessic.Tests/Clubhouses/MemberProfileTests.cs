using Vessic.Scenes;
using Vessic.Tests.Managers;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Clubhouses;

public sealed class MemberProfileTests : ManagerTest
{
    [Fact]
    public void The_own_profile_without_backend_sign_in_shows_the_saved_avatar_and_numbers_and_closes_for_a_trip_to_the_Pro_Shop()
    {
        (Game.GameData.ClubhouseData.Name, Game.GameData.ClubhouseData.AvatarId) = ("Ann", "otis");
        Game.GameData.Statistics.VsWins = 1234;
        var profile = Services.Resolve<IInstantiator>().Instantiate(ClubhouseTeamScreens.Member, RootCanvas(0).Transform);

        profile.Setup(null, interactive: true);
        var expected = RootCanvas(1).SceneObject.Add<Image>();
        Config.PlayerAvatars.LoadSprite("otis", expected);
        Host.Run(0.5f);
        Host.RunUntil(() => expected.Sprite is not null && ReferenceEquals(expected.Sprite, profile.AvatarImage!.Sprite), limit: 10);

        Assert.Equal(("Ann", "1,234"), (profile.Name.Text, profile.Wins.Text));
        Assert.False(profile.HasBeenDismissed);

        NotificationCenter.DefaultCenter.PostNotification(VessicPurchaseResultFactory.PurchaseResultedInTripToProShopNotification, this);
        Host.Step();

        Assert.True(profile.HasBeenDismissed);
        Assert.NotNull(expected.Sprite);
        Assert.Same(expected.Sprite, profile.AvatarImage!.Sprite);
    }
}
