/*
 * Follows the avatar button to the player's own profile and on to the avatar screen, for players
 * without services, newly made, signed in or in a clubhouse. Journeys that must do without the
 * services set their address to a local port before launch; one starts a services process of its
 * own. Screens are found by object name and read through TextOf, which waits for the label.
 * ShowsSeasonPlace opens the profile and leaves it open, so a caller that needs it again must
 * close it first.
 */
using System.Globalization;
using Menu;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using Vessic.Scenes;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

/// <summary>The avatar at the top opens the player's own profile, in a clubhouse or not; its pencil leads to the avatar screen.</summary>
public sealed class OwnProfileJourneys
{
    [Fact]
    public void Without_the_services_the_avatar_opens_the_profile_kept_in_the_save_whose_pencil_renames_the_player()
    {
        using var player = new Player { Settings = { ["Services.Url"] = "http://127.0.0.1:9" } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn("Ann Putter");

            game.Tap("Avatar Button");
            game.WaitFor("Clubhouse Member Overlay");
            game.Wait(0.5f);
            Assert.Null(game.Find("Avatar Creation Overlay"));
            // No member stands behind the profile here, so the name it shows can only have come
            // from the save.
            Assert.Null(game.Find("Clubhouse Member Overlay")!.Require<ClubhouseMemberOverlayController>().Player);
            Assert.Equal("Ann Putter", TextOf(game, "Player Name"));
            Assert.True(game.CanTap("Saved Replays Button"));

            game.Tap("Edit Avatar Button");
            game.WaitFor("Avatar Creation Overlay");
            game.TypeProfileName("Ann Chipper");
            game.Tap("Save Button");
            game.WaitUntilGone("Avatar Creation Overlay", limit: 60);
            game.Wait(0.5f);
            // The profile was open beneath the avatar screen all along, and must take the new name
            // without being opened again.
            Assert.Equal("Ann Chipper", TextOf(game, "Player Name"));
            game.Picture("own-profile-renamed");

            // A second tap on the avatar while the profile is open brings no second one.
            game.CurrentSave.Currency.GetCurrency(CurrencyType.Basic).AwardInGame(400, "test");
            // Coins in flight bring the top bar over the open profile, which puts the avatar
            // within reach of a second tap.
            FlyingCoinManager.Instance!.DispenseCoins(FlyingCoin.CoinType.Basic, 400, game.CurrentSave, game.Find("Saved Replays Button")!.Rect());
            game.Wait(0.5f);
            game.Tap("Avatar Button");
            game.Wait(1);
            // This fails on no profile as well as on two, so the second tap may not close the
            // first one either.
            Assert.Single(OverlayManager.Instance.OverlayStack, overlay => overlay is ClubhouseMemberOverlayController);
        });
    }

    [Fact]
    public void The_avatar_screen_opens_at_the_column_of_the_saved_avatar_and_its_arrows_step_along_the_avatars()
    {
        using var player = new Player { Settings = { ["Services.Url"] = "http://127.0.0.1:9" } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn("Ann Putter");
            var owned = VideDizora.Instance.Inventory.GetItems<Avatar>()
                .Where(avatar => game.CurrentSave.Inventory.OwnAny(avatar.ID))
                .ToList();
            // Premium avatars come first and then the order of their index, so this picks the
            // owned avatar that stands last, at position owned.Count - 1.
            var last = owned.OrderByDescending(avatar => avatar.IsPremium).ThenBy(avatar => avatar.Index).Last();
            game.CurrentSave.GameData.ClubhouseData.AvatarId = last.ID;

            game.OpenAvatarCreation();
            var overlay = game.Find("Avatar Creation Overlay")!.Require<AvatarCreationOverlayController>();
            var listed = overlay.GridLayoutGroup.Children.Count(cell => cell.SceneObject.ActiveSelf);
            // Rounds up to whole columns of three: 10 listed avatars fill 4 columns.
            var columns = (listed + 2) / 3;
            // The whole-number division finds the avatar's column, and the last column stands for
            // 1. With 8 owned and 10 listed, position 7 is in column 2 of 0 to 3, which gives 2 /
            // 3, or about 0.667. More than one column must be listed, or the divisor is zero.
            Assert.Equal((float)((owned.Count - 1) / 3) / (columns - 1), overlay.AvatarScrollRect.HorizontalNormalizedPosition, 0.001f);

            // The screen opened at the saved avatar's column, so the list is put back to its start
            // to give the arrow's step a known origin.
            overlay.AvatarScrollRect.HorizontalNormalizedPosition = 0;
            game.WaitFor("Right Arrow");
            game.Tap("Right Arrow");
            game.Wait(0.5f);
            Assert.Equal(0.5f, overlay.AvatarScrollRect.HorizontalNormalizedPosition, 0.01f);
            game.Tap("Left Arrow");
            // One step right led to 0.5; two steps left must end at 0 and not run past the start.
            game.Tap("Left Arrow");
            game.Wait(0.5f);
            Assert.Equal(0, overlay.AvatarScrollRect.HorizontalNormalizedPosition, 0.01f);
        });
    }

    [Fact]
    public void A_player_with_a_profile_who_never_signed_in_goes_straight_to_the_sign_in_whatever_the_name_field_holds()
    {
        using var player = new Player { Settings = { ["Services.Url"] = "http://127.0.0.1:9" } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn("Ann Putter");
            game.OpenAvatarCreation();
            game.WaitUntil(() => game.CanTap("Profile Friends Button"), limit: 5);
            // One letter is typed but not saved. The way to the sign-in must not depend on it, and
            // the check at the end shows that the saved name was left alone.
            game.TypeProfileName("A");

            game.Tap("Sign In to Save in the Cloud Button");
            game.WaitFor("Social Name Field");
            Assert.Equal("Ann Putter", game.CurrentSave.GameData.ClubhouseData.Name);
        });
    }

    [Fact]
    public void A_new_player_is_not_offered_friends_before_making_a_profile()
    {
        using var player = new Player { Settings = { ["Services.Url"] = "http://127.0.0.1:9" } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenAvatarCreation();
            // The tutorial is followed until an avatar can be tapped, so that the missing friends
            // button is judged on a screen that is ready and not on one still opening.
            game.FollowTutorial(() => game.CanTap("johnDoe Avatar"), limit: 30);
            Assert.False(game.CanTap("Profile Friends Button"));
            game.Picture("new-player-profile");
        });
    }

    [Fact]
    public void A_new_player_signed_in_to_the_platform_game_services_is_offered_that_name_trimmed_and_cut_to_twenty()
    {
        using var player = new Player
        {
            Settings = { ["Services.Url"] = "http://127.0.0.1:9", ["GameServices.PlayerName"] = "  Margaretha Greenside-Putter " },
        };
        player.Play(static game =>
        {
            game.WaitForHome();
            Trellon.GameServices.Authenticate();
            // The login must be complete before the avatar screen opens, since its name field is
            // to be filled with the platform's name.
            game.WaitUntil(() => Trellon.GameServices.IsLoggedIn, limit: 10);
            game.OpenAvatarCreation();
            game.FollowTutorial(() => game.CanTap("johnDoe Avatar"), limit: 30);
            // Trimming has to come before cutting: "Margaretha Greenside" is exactly 20
            // characters, whereas cutting first would spend two of them on the leading spaces and
            // leave "Margaretha Greensi".
            Assert.Equal("Margaretha Greenside", game.Find("Profile Name Field")!.Require<TextField>().Text);
        });
    }

    [Fact]
    public void Outside_a_clubhouse_and_signed_in_the_avatar_opens_the_players_own_member_profile_with_friends()
    {
        // Declared before the player because using declarations are disposed in reverse order, so
        // the services outlive the player that uses them.
        using var services = new ServicesProcess();
        using var player = services.NewPlayer();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Cy Chipper");
            // A precondition: in a clubhouse the journey would not show that the profile opens for
            // a player outside one.
            Assert.Null(Clubhouse.CurrentClubhouse);

            game.Tap("Avatar Button");
            game.WaitFor("Clubhouse Member Overlay");
            var name = game.CurrentSave.GameData.ClubhouseData.Name;
            game.WaitUntil(() => TextOf(game, "Player Name") == name, limit: 30, "the player's own name");
            // The profile must hold the very object of the logged-in user, not another one with an
            // equal name.
            Assert.Same(BcwInit.LoggedInUser, game.Find("Clubhouse Member Overlay")!.Require<ClubhouseMemberOverlayController>().Player);
            game.Wait(0.5f);
            Assert.True(game.CanTap("Friends Button"));
            Assert.True(game.CanTap("Edit Avatar Button"));
            game.Picture("own-member-profile");

            game.Tap("Edit Avatar Button");
            // The sign-out button marks the avatar screen as that of a signed-in player.
            game.WaitFor("Sign Out Button");
        });
    }

    // The rating is posted at sign-in and after each versus hole, so the services know the player's place from the start.
    [Fact]
    public void The_own_profile_shows_the_players_place_on_the_season_ranking() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.MakeProfileWithoutSigningIn("Dee Driver");

        ShowsSeasonPlace(game);
        game.Tap("Close Button");
        // The old profile must be gone before the second check, which would otherwise find it by
        // name and read the place that it already showed.
        game.WaitUntilGone("Clubhouse Member Overlay", limit: 30);

        game.CurrentSave.Experience.Level = 3;
        game.GoToPage(PageType.Clubhouse);
        game.Tap("Find Clubhouse Button");
        game.Tap("Auto Join Button", limit: 60);
        game.WaitFor("Auto Clubhouse You", limit: 60);
        // The same check again, now as a member of the clubhouse just joined.
        ShowsSeasonPlace(game);
    });

    // The top bar asks for the place as the game starts, before the game has its session again.
    [Fact]
    public void The_own_profile_shows_the_season_place_in_a_later_launch_too()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn("Eve Eagle");
            ShowsSeasonPlace(game);
        });
        player.Play(static game =>
        {
            // No profile is made this time: the player's data folder carries over the one from the
            // first launch.
            game.WaitForHome();
            ShowsSeasonPlace(game);
        });
    }

    private static void ShowsSeasonPlace(GameDriver game)
    {
        game.Tap("Avatar Button");
        game.WaitFor("Clubhouse Member Overlay");
        // The label reads "---" until a place is known, so the wait is for any other text and the
        // number is checked afterwards.
        game.WaitUntil(() => TextOf(game, "Global Rank") != "---", limit: 30, "the player's season place");
        // The place may be written with group separators, as in 1,234, so they are allowed in the
        // current culture. Any text that is not such a number throws and fails the journey.
        Assert.True(int.Parse(TextOf(game, "Global Rank"), NumberStyles.AllowThousands, CultureInfo.CurrentCulture) >= 1);
    }

    /// <summary>
    /// The named object must carry a Label itself; with none, this fails on null rather than giving
    /// an empty text.
    /// </summary>
    private static string TextOf(GameDriver game, string name) => game.WaitFor(name).Get<Label>()!.Text;
}
