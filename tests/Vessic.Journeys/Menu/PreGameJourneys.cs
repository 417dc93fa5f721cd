/*
 * Checks the overlay that introduces a game: where its hole map puts the distance, what a game
 * against others costs while unfinished, and how its bag row looks for a resumed run. The map
 * journey reaches the overlay by tapping through from the home page. The others build a game
 * context and hand it to Open, which returns once the overlay has had a second to settle. Places
 * are compared as screen rectangles, so they depend on the window's size.
 */
using GamePlay;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using static Vessic.Journeys.OnScreen;

namespace Vessic.Journeys;

public class PreGameJourneys
{
    // How far around the cup the green reaches on the map, in pixels at 540x960.
    private const float GreenReach = 22;

    // The tee-to-flag distance stands beside the flag on every hole's map, inside the map, and never over the flag itself.
    [Fact]
    public void The_hole_maps_distance_leaves_the_flag_clear_on_every_hole() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Tap("Versus Button");
        var overlay = game.WaitFor<PreGameOverlay>(limit: 30);
        game.Wait(1);
        game.Tap("Versus Pane");
        game.Wait(1);
        var map = overlay.Map;
        // Read once, as the map's frame stays put while the holes on it change.
        var frame = ScreenBounds((UiRect)map.Transform);
        var holes = VideDizora.Instance.VodiCourses.AllHoles();
        foreach (var hole in holes)
        {
            map.SetMap(hole);
            // The new hole needs a moment to be laid out before its rectangles are measured.
            game.Wait(0.05f);
            // The parent of the text is measured, so that the whole label counts and not just its
            // letters.
            var label = ScreenBounds((UiRect)map.DistanceText.UiRect.Parent!);
            var flag = ScreenBounds(map.FlagMarker.GetInChildren<Image>()!.UiRect);
            var cup = map.FlagMarker.ScreenCenter;
            // A square centred on the cup and 44 pixels wide: a cup at (270, 480) gives 248 to 292
            // across and 458 to 502 in height.
            var green = Rect.FromMinMax(cup - new Vec2(GreenReach, GreenReach), cup + new Vec2(GreenReach, GreenReach));
            Assert.False(label.Overlaps(flag), $"the distance covers the flag on {hole.DisplayName}");
            Assert.False(label.Overlaps(green), $"the distance covers the green on {hole.DisplayName}");
            Assert.True(Inside(label, frame), $"the distance leaves the map on {hole.DisplayName}");
        }

        foreach (var course in VideDizora.Instance.VodiCourses.LiveItems)
        {
            map.SetMap(course.Holes[^1]);
            game.Wait(0.2f);
            game.Picture($"hole map {course.ID}");
        }
    });

    // Meeting others counts as a loss until the game is played out, but for a duel; a header that is no format shows the name.
    [Fact]
    public void A_game_against_others_is_held_as_lost_from_the_introduction() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        Hole hole = PlaySteps.FirstHole;
        using DetachedRound round = game.PlayDetachedRound(hole);
        var pending = game.CurrentSave.GameData.PendingRewardsData;
        game.CurrentSave.MatchmakingManager.MMR = 500;
        var logged = new List<string>();
        // Listening starts before the overlays open, because the bad header is logged while one is
        // being set up.
        EngineLog.Written += entry => logged.Add(entry.Message);

        Open(game, game.NewGame(GameType.Duel, [hole], round.ToRecording("friend"))).Dismiss();
        // A duel costs nothing when left, so its point change is 0, unlike that of the versus game
        // below.
        Assert.Equal(0, pending.GetUnfinishedGameInfo().PointChange);

        var crowd = Open(game, game.NewGame(GameType.CrowdPlay, [hole], round.ToRecording("one"), round.ToRecording("two")));
        Assert.Equal("2 RIVALS", crowd.OpponentNameText.Text);
        // The rank text must be two unbroken words with an arrow between them.
        Assert.Matches(@"^\S+ -> \S+$", crowd.OpponentRankText.Text);
        crowd.Dismiss();

        // The header set on the next line has a brace that is never closed, so it cannot be used
        // as a format. The overlay must fall back to the display name and log the header.
        var versus = game.NewGame(GameType.Versus, [hole], round.ToRecording("rival"));
        (versus.DisplayStrings.GameTypeHeader, versus.DisplayStrings.DisplayName) = ("Match {0", "Match vs Rival");
        var overlay = Open(game, versus);
        Assert.True(pending.HasUnfinishedGame);
        // The loss is already held although no stroke has been played.
        Assert.True(pending.GetUnfinishedGameInfo().PointChange < 0);
        Assert.Equal("Match vs Rival", overlay.TournamentHolesText.Text);
        Assert.Contains(logged, line => line.Contains("PreGameOverlay: bad game type header: (GameTypeHeader:Match {0, DisplayName:Match vs Rival,"));
    });

    // A resumed run shows its bag locked: no number but a lock in the bag's colour, and the header keeps its places.
    [Fact]
    public void A_resumed_runs_bag_shows_a_lock_in_the_numbers_place() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var hands = game.CurrentSave.HandManager;
        // The clubs must be there first, as the resumed bag below is made from the first and third
        // of them.
        hands.AwardStarterClubs();
        var fresh = Open(game, game.NewGame(GameType.Solo, [PlaySteps.FirstHole]));
        var freshName = ScreenBounds(fresh.HandDisplayerController.ActiveSlotController.NameText!.UiRect);
        Assert.Equal("1", fresh.HandDisplayerController.ActiveSlotController.HandNumberText!.Text);
        Assert.False(fresh.HandDisplayerController.ActiveSlotController.HandLockedObject!.ActiveSelf);
        fresh.Dismiss();
        game.Wait(1);

        var saved = hands.GetHand(0)!.Clubs;
        var resumed = game.NewGame(GameType.Solo, [PlaySteps.FirstHole]);
        // Set before the overlay opens, since it takes the context as it stands then. The middle
        // slot is left empty on purpose, where the saved bag may hold a club.
        resumed.GameProgress.PartialGame = new GameContextPartialGameInfo { ClubHand = [saved[0], null, saved[2]] };
        var bag = Open(game, resumed).HandDisplayerController;
        var row = bag.ActiveSlotController;
        Assert.Equal("", row.HandNumberText!.Text);
        Assert.True(row.HandLockedObject!.ActiveSelf);
        // Swapping the number for the lock must not move the name: its rectangle has to equal that
        // of the fresh game.
        Assert.Equal(freshName, ScreenBounds(row.NameText!.UiRect));

        // Shown again, the game's own bag keeps its empty slot and its length, whatever the saved bag holds.
        bag.RefreshActiveHand();
        game.Wait(0.5f);
        Assert.Equal([saved[0], null, saved[2], null, null], row.CardSlots.Select(slot => slot.ClubItem));
        // The second slot is empty yet still available, because it belongs to the run's three. The
        // last two lie beyond the run's length and are not.
        Assert.Equal([true, true, true, false, false], row.CardSlots.Select(slot => slot.Available));
        Assert.Same(saved[1], hands.GetHand(0)!.Clubs[1]);
    });

    private static PreGameOverlay Open(GameDriver game, GameContext context)
    {
        // The prefab comes from the home page, so that page must be up before this is called.
        var overlay = OverlayManager.CreateOverlay(HomePageController.Instance!.PreGameOverlayPrefab, overHud: true);
        overlay.Initialize(context, dismissible: true);
        game.Wait(1);
        return overlay;
    }

    /// <summary>
    /// Edges that touch still count as inside.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;
}
