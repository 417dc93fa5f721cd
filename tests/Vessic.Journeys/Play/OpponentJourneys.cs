using GamePlay;
using GameUI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using static GamePlay.VodiStates;

namespace Vessic.Journeys;

public class OpponentJourneys
{
    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    // The game can be put away at any moment of the opponent's flight, and coming back to it later the flight goes on
    // and the turn comes to the player as ever.
    [Fact]
    public void The_opponents_turn_ends_when_the_game_is_left_at_any_moment_of_its_flight() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        foreach (var moment in (float[])[0, 0.3f, 1, 2.5f, 5])
        {
            WatchTheOpponentsFlight(game, moment);
            game.Leave(TimeSpan.FromMinutes(10));
            Assert.True(game.WaitForTurn());
        }
    });

    // The turn waits for the leader's ball to report the end of its path. The console's "Reset to Start" puts every ball back
    // at the start of its stroke, also one that is in flight, which then never reports: the turn ends all the same once the
    // ball is at rest, as the player would expect, who can only wait or tap (and a tap skips only balls that still move).
    [Fact]
    public void The_opponents_turn_ends_when_their_flying_balls_are_reset_to_the_start()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForMenu();
            WatchTheOpponentsFlight(game, 0.5f);
            game.OpenConsole();
            game.TapInConsole("Golfing");
            Assert.Equal(State.OpponentBallFlying, Control.State);
            game.TapInConsole("Reset to Start");
            game.DismissConsole();
            Assert.True(game.WaitForTurn());
        });
    }

    /// <summary>Starts a versus hole, where the opponent plays first, and lets its first flight run for so long.</summary>
    private static void WatchTheOpponentsFlight(GameDriver game, float seconds)
    {
        var rival = HousePool.Read("Mossbend").First(each => each.Hole == PlaySteps.FirstHole);
        game.GoToHole(game.NewGame(GameType.Versus, [PlaySteps.FirstHole], rival));
        var intro = Screen.Size * new Vec2(0.5f, 0.4f);
        game.WaitUntil(
            () =>
            {
                if (Control.State == State.Start)
                {
                    game.TapAt(intro);
                }

                return Control.State == State.OpponentBallFlying;
            },
            60,
            "the opponent's flight");
        game.Wait(seconds);
    }

    [Fact]
    public void A_game_of_ones_own_comes_back_disguised_however_few_avatars_are_free() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        using var round = game.PlayDetachedRound(PlaySteps.FirstHole);
        var local = SaveInstanceController.SaveGame.GameData.ClubhouseData;
        var avatars = PlayerAvatars.All();
        local.Name = "Wren";
        local.AvatarId = avatars[0].ID;
        foreach (var free in (int[])[1, 2])
        {
            foreach (var (index, avatar) in avatars.Index())
            {
                avatar.IsPremium = index >= free;
            }

            var recording = round.ToRecording("someone else");
            recording.PlayerInfo.Name = "WREN";
            recording.PlayerInfo.AvatarId = local.AvatarId;

            Assert.True(game.Service<VersusOpponentManagerControl>().EnsureOpponentNameNotLocal(recording));
            Assert.NotEqual("WREN", recording.PlayerInfo.Name);
            Assert.Equal(avatars[free - 1].ID, recording.PlayerInfo.AvatarId);
        }
    });

    [Fact]
    public void An_opponents_marker_never_covers_the_flags_distance() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        var covered = new List<string>();
        foreach (var rival in HousePool.Read("Mossbend").Where(each => each.Hole == PlaySteps.FirstHole).Take(4).ToList())
        {
            game.GoToHole(game.NewGame(GameType.Versus, [PlaySteps.FirstHole], rival));
            for (var hasTurn = game.WaitForTurn(); hasTurn; hasTurn = game.WaitForTurn())
            {
                game.Wait(1);
                if (CoveredFlag() is { } where)
                {
                    covered.Add(where);
                    game.Picture($"covered {covered.Count}");
                }

                game.PlayShot(GolferSteps.PlanShot());
            }
        }

        Assert.Empty(covered);
    });

    /// <summary>Where a shown opponent sign lies over the shown flag sign, if one does.</summary>
    private static string? CoveredFlag()
    {
        var markers = SceneLoader.AllRoots().SelectMany(root => root.SelfAndDescendants())
            .Select(each => each.Get<LineMarker>()).OfType<LineMarker>().ToList();
        var flag = markers.Find(marker => marker.SceneObject.Name == "Flag Marker")?.GetSignArea();
        return markers.Where(marker => marker.SceneObject.Name != "Flag Marker")
            .Select(marker => marker.GetSignArea())
            .FirstOrDefault(sign => flag is { } shown && sign is { } other && shown.Overlaps(other))?.ToString();
    }
}
