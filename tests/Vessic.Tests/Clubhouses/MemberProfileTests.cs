/*
 * Checks what the profile overlays show and when they close, using prefabs instantiated under a
 * canvas. The first test opens the player's own profile from saved game data, and the others open
 * a friend's profile from a leaderboard score. Avatars load over time, so a test loads the same
 * sprite into a separate image and runs Host until the sprites are there to compare. The last test
 * opens two profiles in turn for copies of one friend.
 */
using Menu.Store;
using Network;
using Network.Data;
using Ormel.UI;
using Trellon.Util;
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

        // With no member given, the profile reads the local player's name, avatar and wins from
        // the game data; 1234 wins read as 1,234.
        profile.Setup(null, interactive: true);
        var expected = RootCanvas(1).SceneObject.Add<Image>();
        Config.PlayerAvatars.LoadSprite("otis", expected);
        Host.Run(0.5f);
        // Waits for the profile to hold the very sprite the second image received, not just any
        // picture, for at most the limit.
        Host.RunUntil(() => expected.Sprite is not null && ReferenceEquals(expected.Sprite, profile.AvatarImage!.Avatar.Sprite), limit: 10);

        Assert.Equal(("Ann", "1,234"), (profile.Name.Text, profile.Wins.Text));
        Assert.False(profile.HasBeenDismissed);

        NotificationCenter.DefaultCenter.PostNotification(VessicPurchaseResultFactory.PurchaseResultedInTripToProShopNotification, this);
        Host.Step();

        Assert.True(profile.HasBeenDismissed);
        Assert.NotNull(expected.Sprite);
        // Dismissing the profile must not take the sprite away, either from the profile or from
        // the other image that uses it.
        Assert.Same(expected.Sprite, profile.AvatarImage!.Avatar.Sprite);
    }

    /// <summary>The profile shows the player's avatar as their rows do: on its gold frame with the place for one of the best.</summary>
    [Fact]
    public void A_profile_shows_a_top_players_avatar_on_its_gold_frame_with_the_place()
    {
        // Forces the rank to 1, so the friend counts as one of the best without any leaderboard
        // being loaded.
        BrainCloudLeaderboard.OverrideLeaderboardRank = 1;
        var summary = new SummaryFriendData { version = 2, level = 4, avatarId = "otis" };
        var friend = new Friend(new ClubhouseLeaderboardScore { playerId = "p9", playerName = "Bob", summaryFriendData = summary });
        var profile = Services.Resolve<IInstantiator>().Instantiate(FriendScreens.Profile, RootCanvas(0).Transform);

        profile.Setup(friend);
        var expected = RootCanvas(1).SceneObject.Add<Image>();
        Config.PlayerAvatars.LoadSprite("otis", expected);
        Host.RunUntil(() => expected.Sprite is not null && profile.AvatarImage!.Avatar.Sprite is not null, limit: 10);

        Assert.Same(expected.Sprite, profile.AvatarImage!.Avatar.Sprite);
        Assert.Equal((true, "1"), (profile.AvatarImage.BackgroundGold.ActiveSelf, profile.AvatarImage.Rank.Text));
    }

    /// <summary>Two screens that hold copies of a friend's summary read at different times both tell the later activity.</summary>
    [Fact]
    public void Every_screen_tells_the_latest_activity_that_any_copy_of_the_friends_summary_gave()
    {
        var now = (long)(GameTime.Now.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;
        // Each copy is a separate object with the same player id, and that id is what ties their
        // activity times together.
        Friend Copy(long minutesAgo) => new(new ClubhouseLeaderboardScore
        {
            playerId = "p7",
            playerName = "Bob",
            summaryFriendData = new SummaryFriendData { version = 2, level = 4, avatarId = "otis", lastLoginSecondsSince1970 = now - (60 * minutesAgo) },
        });

        // A new profile is made on each call, so the text cannot be left over from the one before.
        string Shown(Friend friend)
        {
            var profile = Services.Resolve<IInstantiator>().Instantiate(FriendScreens.Profile, RootCanvas(0).Transform);
            profile.Setup(friend);
            Host.Step();
            return profile.LastLoginTimeText!.Text;
        }

        Assert.Contains(">2</size> Minutes Ago", Shown(Copy(2)));
        // The order matters: the copy from 2 minutes ago has been shown already, so the staler
        // copy from 10 minutes ago must still read 2.
        Assert.Contains(">2</size> Minutes Ago", Shown(Copy(10)));
    }
}
