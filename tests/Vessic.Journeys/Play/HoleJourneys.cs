using System.Globalization;
using GamePlay;
using GameUI;
using Network;
using RedaRuzaRavi;
using Trellon.Util;
using Tutorials;
using UserData;
using VodiPhysics;
using static GamePlay.VodiStates;

namespace Vessic.Journeys;

public class HoleJourneys
{
    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    private static GameRecord Record => Control.CurrentGameContext!.GameManagement.VodiPlayer.GetGameRecord();

    private static SaveGame Save => SaveInstanceController.SaveGame;

    [Fact]
    public void A_hole_is_played_out_and_its_recording_plays_back_to_the_same_bits() => Player.PlayOnce(static game =>
    {
        var solo = game.StartSoloHole();
        game.PlayHole();

        Assert.Equal((State.End, MatchResultType.PlayerWin), (Control.State, solo.Results.ResultType));
        Assert.InRange(solo.Results.PlayerScore, 2, PlaySteps.FirstHole.Par + 3);
        Assert.Equal(1, Save.GameData.Statistics.TotalGamesFinished);

        var played = Record.GetStrokes().Select(stroke => stroke.Flight!.GetPositions()).ToList();
        var recording = game.Service<AsyncGame>().ParseOwnGame(Record.GenerateAsyncGame(solo, Save).ToString());
        Assert.Equal(played, WatchReplay(game, recording));
    });

    [Fact]
    public void An_opponent_recorded_without_a_scene_takes_turns_the_shot_clock_costs_a_stroke_and_quitting_forfeits() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        using var round = game.PlayDetachedRound(PlaySteps.FirstHole);
        var versus = game.GoToHole(game.NewGame(GameType.Versus, [PlaySteps.FirstHole], round.ToRecording("rival")));

        game.WaitForTurn();
        Assert.Equal(
            round.Record.GetStrokeBallFlight(0)!.GetPositions(), VersusOpponentManager.Leader!.CurrentStroke!.GetPositions());
        game.WaitForText("You ran out of time.", limit: 70);
        game.WaitForTurn();
        Assert.Equal((1f, 0, 2), (Record.Score, Record.StrokeCount, VersusOpponentManager.StrokeIndex));

        var dialog = VideDizora.Instance.ConfigurableDialogs.GameManualForfeitDialogConfig;
        game.Tap("Quit Button");
        game.Tap($"{dialog.YesButtonText} Button");
        game.WaitForMenu();
        Assert.Equal((MatchResultType.PlayerLose, round.Record.Score), (versus.Results.ResultType, versus.Results.OpponentScore));
        Assert.Equal(1, Save.GameData.Statistics.TotalGamesForfeit);

        // Nothing of that game may reach the next, which keeps the same controller.
        game.GoToHole(game.NewGame(GameType.Solo, [PlaySteps.FirstHole]));
        Assert.True(game.WaitForTurn());
        Assert.Equal(
            (0f, false, false, 0), (Record.Score, Record.WasForfeit, Record.ShotDidTimeOut, VersusOpponentManager.OpponentCount));
    });

    [Fact]
    public void A_lost_ball_comes_back_with_a_prediction_and_the_stroke_counts() => Player.PlayOnce(static game =>
    {
        game.StartSoloHole();
        game.WaitForTurn();
        var wild = Enumerable.Range(1, 35).Select(turn => new PlannedShot(0, turn * 10, 1))
            .First(plan => GolferSteps.CurrentStance.Simulate(plan).LastState.SurfaceType == SurfaceType.OutOfBounds);

        PlayAFoul(game, wild, "Out of Bounds");
    });

    [Fact]
    public void A_ball_in_the_pond_costs_its_stroke_and_is_played_again_from_the_tee() => Player.PlayOnce(static game =>
    {
        game.StartSoloHole();
        game.WaitForTurn();
        var stance = GolferSteps.CurrentStance;
        bool Splashes(PlannedShot plan) => stance.Simulate(plan).LastState is { IsWet: true, IsDead: true };

        // Well inside the pond, so that the pointer's rounding cannot put it on the bank.
        var slice = (from turn in Enumerable.Range(0, 40)
                     from pull in Enumerable.Range(0, 15)
                     select new PlannedShot(0, stance.AngleTo(stance.Cup) + turn * 1.5f, 0.3f + pull * 0.05f))
            .First(plan => Splashes(plan) && Splashes(plan with { TurnAngle = plan.TurnAngle - 2, Pull = plan.Pull - 0.05f })
                && Splashes(plan with { TurnAngle = plan.TurnAngle + 2, Pull = plan.Pull + 0.05f }));

        PlayAFoul(game, slice, "Water");
    });

    /// <summary>
    /// Galecrest 17 rises from the sea in rough cliffs beside the tee. A ball that comes to rest on such a face could not be
    /// played from it, as every stroke at the flag meets the face: it is lost as if out of bounds, whatever lies there.
    /// </summary>
    [Fact]
    public void A_ball_that_stops_on_a_sea_cliff_is_lost_and_played_again_from_the_tee() => Player.PlayOnce(static game =>
    {
        game.StartSoloHole(VideDizora.Instance.VodiCourses["Galecrest"].Holes[16]);
        game.WaitForTurn();
        var ground = Control.CurrentGameContext!.GameManagement.GroundsKeeper;
        ground.CourseConditions!.SetWindSpeed(Vec3.Zero);
        var stance = GolferSteps.CurrentStance;
        bool StopsOnTheFace(PlannedShot plan) =>
            stance.Simulate(plan) is var flight && ground.IsUnplayable(flight) && !flight.LastState.SurfaceType.IsOutOfBounds();

        // Each side of it too, so that the pointer's rounding and the frames' timing cannot put it off the face.
        var ontoTheCliff = (from slot in Enumerable.Range(0, stance.Bag.Length)
                            from turn in Enumerable.Range(-60, 121)
                            from pull in Enumerable.Range(0, 29)
                            select new PlannedShot(slot, stance.AngleTo(stance.Cup) + turn, 0.3f + pull * 0.025f))
            .First(plan => StopsOnTheFace(plan) && StopsOnTheFace(plan with { TurnAngle = plan.TurnAngle - 0.5f, Pull = plan.Pull - 0.01f })
                && StopsOnTheFace(plan with { TurnAngle = plan.TurnAngle + 0.5f, Pull = plan.Pull + 0.01f }));

        PlayAFoul(game, ontoTheCliff, "Out of Bounds");
    });

    /// <summary>
    /// A house game on Galecrest 6 whose drive came to rest on a rough sea cliff, recorded before such a lie was judged
    /// lost, plays on from the face: its banner names the lie it was played from, not a lost ball.
    /// </summary>
    [Fact]
    public void A_recording_that_played_on_from_a_cliff_names_the_lie_it_was_played_from() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        var hole = VideDizora.Instance.VodiCourses["Galecrest"].Holes[5];
        var recording = HousePool.Read("Galecrest").First(each => each.Hole == hole && each.PlayerInfo.Name == "FerretVik");
        var lies = new Dictionary<int, string>();
        game.GoToHole(game.NewGame(GameType.Replay, [hole], recording));
        Control.VodiStates.RegisterForState(
            State.OpponentShotInfo, () => lies[VersusOpponentManager.StrokeIndex] = ShotInfo.Instance!.LocationText.Text, DelegatePriority.Low);
        Assert.False(game.WaitForTurn());

        Assert.Equal("Rough", lies[0]);
    });

    [Fact]
    public void A_game_left_in_mid_flight_resumes_where_that_ball_lands()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            var context = GoToTournament(game);
            game.WaitForTurn();

            // The hole's wind is drawn afresh at each launch; in a calm the half shot stops short of the cup on every run.
            context.Calm();
            game.PlayShot(GolferSteps.PlanShot());
            game.WaitForTurn();
            game.PlayShot(GolferSteps.PlanShot() with { Pull = 0.5f });
            VodiBallInfo landing = Record.GetStrokeBallFlight(1)!.LastState;
            Assert.False(landing.InHole);
            game.Notes["landing"] = PlainJson.Write(landing.Position);
            game.Notes["club"] = Record.GetStroke(1).Club!.ID;
        });
        player.Play(static game =>
        {
            var context = GoToTournament(game);

            // The stroke played again is struck with the club that played it, not the tee's driver.
            string? replayedWith = null;
            Control.VodiEvents.RegisterForEvent(
                VodiEvents.Event.HitBall,
                () => replayedWith ??= context.GameManagement.VodiPlayer.GetVodiBag().GetCurrentClub().ID,
                DelegatePriority.Low);
            game.WaitForTurn();
            Assert.Equal((State.Aiming, 2), (Control.State, Record.StrokeCount));
            Assert.Equal(game.Notes["club"], replayedWith);
            Assert.Equal(game.Notes["landing"], PlainJson.Write(context.GameManagement.VodiPlayer.GetBallHandler().Position));

            game.PlayHole();
            Assert.Equal(State.End, Control.State);
            Assert.False(Save.PartialGamePlayDataManager.HasDataForGame(context));
        });
    }

    /// <summary>
    /// A game killed in the frame that its ball drops, before anything of the hole's end was written, plays that last stroke
    /// again at the relaunch: the ball drops once more and the hole is over with the strokes it took, counted once.
    /// </summary>
    [Fact]
    public void A_game_killed_as_its_ball_drops_ends_with_its_strokes_at_the_relaunch()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            GoToTournament(game);
            NotificationCenter.DefaultCenter.AddObserver<HoleMadeNotification>(_ =>
            {
                game.Notes["strokes"] = Record.StrokeCount.ToString(CultureInfo.InvariantCulture);
                game.Kill();
            });
            game.PlayHole();
            game.Notes["outlived"] = "the drop";
        });
        player.Play(static game =>
        {
            Assert.False(game.Notes.ContainsKey("outlived"));
            var context = GoToTournament(game);
            Assert.False(game.WaitForTurn());
            var strokes = int.Parse(game.Notes["strokes"], CultureInfo.InvariantCulture);
            Assert.Equal((State.End, strokes), (Control.State, Record.StrokeCount));
            Assert.Equal(1, Save.GameData.Statistics.TotalGamesFinished);
            Assert.False(Save.PartialGamePlayDataManager.HasDataForGame(context));
        });
    }

    [Fact]
    public void A_game_left_after_the_shot_clock_ran_out_resumes_with_its_penalty()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            GoToResumableMatch(game);
            game.WaitForTurn();
            game.Swing(0.6f);
            game.WaitForTurn();
            game.WaitForText("You ran out of time.", limit: 70);
            game.WaitForTurn();
            Assert.Equal((true, 2f), (Record.ShotDidTimeOut, Record.Score));

            game.Tap("Quit Button");
            game.Tap($"{VideDizora.Instance.ConfigurableDialogs.GameManualForfeitDialogConfig.NoButtonText} Button");
            game.Wait(1);
            game.Kill();
        });
        player.Play(static game =>
        {
            GoToResumableMatch(game);
            game.WaitForTurn();
            Assert.Equal((1, true, 2f), (Record.StrokeCount, Record.ShotDidTimeOut, Record.Score));
        });
    }

    // The wind gauge stands at the top edge, so its hint's bubble slides down onto the screen, by the hole's top bar.
    [Fact]
    public void A_gauges_hint_shows_over_the_top_bar_and_closes_at_a_tap_on_it() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.FindOpponent();
        game.TeeOff();
        game.WaitForTurn();
        foreach (var gauge in new[] { "Wind", "ShotClock" })
        {
            game.Tap($"{gauge} Button");
            var hint = game.WaitFor<TransientHint>();
            game.Wait(0.3f);
            game.Picture($"{gauge} hint");
            game.TapAt(hint.BoxRT.ScreenCenter);
            game.WaitUntil(() => !hint.Exists(), limit: 1, $"the {gauge} hint to close at a tap on it");
        }
    });

    [Fact]
    public void A_crowd_plays_on_its_own_clock_while_the_player_holes_out() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        using var round = game.PlayDetachedRound(PlaySteps.FirstHole);
        var race = game.GoToHole(
            game.NewGame(GameType.CrowdPlay, [PlaySteps.FirstHole], round.ToRecording("one"), round.ToRecording("two")));
        game.WaitForTurn();
        game.WaitUntil(() => StrokesLeftOfSecondRacer() == 0, limit: 120);
        game.PlayHole();

        Assert.Equal((State.End, round.Record.Score), (Control.State, race.Results.OpponentScore));
    });

    [Fact]
    public void A_beaten_player_is_asked_once_a_hole_whether_to_play_on() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        using var round = game.PlayDetachedRound(PlaySteps.FirstHole);
        var dialogs = VideDizora.Instance.ConfigurableDialogs;
        dialogs.AutoShowVersusForfeitPrompt = true;
        foreach (var answer in (string[])[dialogs.GameVersusAutoForfeitDialogConfig.YesButtonText, dialogs.GameVersusAutoForfeitDialogConfig.NoButtonText])
        {
            game.GoToHole(game.NewGame(GameType.Versus, [PlaySteps.FirstHole], round.ToRecording("rival")));
            while (Record.Score < round.Record.Score)
            {
                game.WaitForTurn();
                game.Swing(0.3f);
            }

            game.WaitForState(State.Custom);
            game.Tap(answer + " Button");
            game.Wait(1);
        }

        Assert.Equal((State.Forfeit, 1), (Control.State, Save.GameData.Statistics.TotalGamesForfeit));
    });

    private static int StrokesLeftOfSecondRacer()
    {
        VersusOpponentManager.GetOpponentAndTime(1, out _, out _, out var strokesLeft);
        return strokesLeft;
    }

    /// <summary>A match on the shot clock that, unlike those of the menu, is kept when it is left.</summary>
    private static GameContext GoToResumableMatch(GameDriver game)
    {
        game.WaitForMenu();
        var rival = HousePool.Read("Mossbend").First(each => each.Hole == PlaySteps.FirstHole);
        var context = new GameContext(
            Save, GameType.Versus, "Resumable", [new HoleLocation(PlaySteps.FirstHole)], game.Service<GroundsKeeperControl>(),
            versus: new GameContextVersusInfo([rival], false), dontSavePartialGame: false);
        context.ClubHand = PlaySteps.StarterClubs;
        return game.GoToHole(context);
    }

    private static GameContext GoToTournament(GameDriver game)
    {
        // The game is a tournament's only in its type: no tournament of the save holds its time.
        game.ExpectProblem("not in the user's save data");
        game.WaitForMenu();
        return game.GoToHole(game.NewGame(GameType.Tournament, [PlaySteps.FirstHole]));
    }

    /// <summary>Plays a shot that the rules do not let stand, and sees it named, counted and taken back.</summary>
    private static void PlayAFoul(GameDriver game, PlannedShot shot, string lie)
    {
        var hole = Control.CurrentGameContext!.GameManagement;
        var tee = hole.VodiPlayer.GetBallHandler().Position;
        bool named = false;
        Control.VodiStates.RegisterForState(State.ShotInfo, () => named |= ShotInfo.Instance!.LocationText.Text == lie, DelegatePriority.Low);

        game.PlayShot(shot);
        game.WaitForState(State.ShotInfo);
        game.Wait(0.6f);
        game.Picture(lie);
        game.WaitForTurn();
        game.Picture($"{lie} again");

        Assert.True(named, $"The banner did not say {lie}.");
        Assert.Equal((tee, 1f), (hole.VodiPlayer.GetBallHandler().Position, Record.Score));
        Assert.NotNull(hole.VodiSwingControl.NormalPrediction);
    }

    private static List<List<Vec3>> WatchReplay(GameDriver game, AsyncGame recording)
    {
        List<List<Vec3>> flights = [];
        Control.VodiStates.RegisterForStateStart(
            State.OpponentSwing, () =>
                flights.Add(VersusOpponentManager.Leader!.CurrentStroke!.GetPositions()), DelegatePriority.Low);
        game.GoToHole(game.NewGame(GameType.Replay, [PlaySteps.FirstHole], recording));
        Assert.False(game.WaitForTurn());
        return flights;
    }
}
