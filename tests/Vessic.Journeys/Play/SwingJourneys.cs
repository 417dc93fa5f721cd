using System.Globalization;
using GamePlay;
using GameUI;
using Menu;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using Vessic.Scenes;
using VodiPhysics;
using static GamePlay.VodiStates;

namespace Vessic.Journeys;

public class SwingJourneys
{
    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    [Fact]
    public void Only_a_grab_that_is_pulled_back_swings_and_the_arrow_rates_it() => Player.PlayOnce(static game =>
    {
        var hole = game.StartSoloHole().GameManagement;
        game.WaitForTurn();

        // A click for back spin, a push forward, and a pull that was interrupted.
        game.Grab(new Vec2(0, -0.8f));
        game.Release();
        game.Grab();
        game.PullTo(-0.4f);
        game.Release();
        game.Grab();
        game.PullTo(1);
        InputFeed.SetPointerButton(false);
        game.Leave(TimeSpan.FromSeconds(1));
        game.Wait(0.5f);
        Assert.Equal(State.TeeOff, Control.State);

        foreach (var (timing, rating) in new[] { (Timing.Perfect, 0), (Timing.Great, 1), (-Timing.Good, 2), (Timing.Wild, 4) })
        {
            game.WaitForTurn();
            game.Swing(0.3f, timing);
            var record = hole.VodiPlayer.GetGameRecord();
            Assert.Equal((ShotFeedback.Rating)rating, record.GetStroke(record.StrokeCount - 1).ShotRating);

            // With no latency to make up there is nothing of the rubber band to draw, rather than a share of nothing.
            Assert.Equal(0, hole.VodiSwingUI.LatencyLine.PercentToRender);
        }
    });

    /// <summary>No game deals a turn with an empty hand; should one, the hole ends with the out-of-clubs notice and nothing fails.</summary>
    [Fact]
    public void A_turn_with_an_empty_hand_ends_the_hole_quietly() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        var context = game.NewGame(GameType.Solo, [PlaySteps.FirstHole]);
        context.ClubHand = [];
        game.GoToHole(context);
        game.WaitForText("Out of Clubs", limit: 60);
        game.Wait(1);

        Assert.False(context.GameManagement.VodiSwingUI.UIGroup.ActiveInHierarchy);
        game.Tap("OK Button");
        game.WaitForMenu();
    });

    /// <summary>
    /// Whatever the length of the frame and wherever in it the button comes up, even with the grab, the pull and the release
    /// all in one frame, letting go of a pulled ball swings it.
    /// </summary>
    [Fact]
    public void A_release_is_never_lost() => Player.PlayOnce(static game =>
    {
        var hole = game.StartSoloHole().GameManagement;
        var swings = 0;
        int[] frames = [5, 16, 50, 120, 200];
        foreach (var milliseconds in frames)
        {
            foreach (var release in Enum.GetValues<ReleaseMoment>())
            {
                if (!game.WaitForTurn())
                {
                    game.Tap("Continue Button");
                    hole = game.StartSoloHole().GameManagement;
                    game.WaitForTurn();
                }

                var meter = hole.VodiSwingUI;
                var grab = meter.BallRest.Position.XY;
                var pulled = grab + (Vec2.Down * meter.RestToTargetDistance * 0.3f);
                SwingInFrames(game, release, grab, pulled, milliseconds / 1000f);
                var limit = Time.RealExact + 3;
                while (Control.State is State.TeeOff or State.Aiming && Time.RealExact < limit)
                {
                    game.Step(seconds: milliseconds / 1000f);
                }

                Assert.True(Control.State is not (State.TeeOff or State.Aiming), $"A release {release} in frames of {milliseconds} ms was lost.");
                game.WaitUntil(() => Control.State is State.BallFlying);
                swings++;
            }
        }

        Assert.Equal(frames.Length * Enum.GetValues<ReleaseMoment>().Length, swings);
    });

    /// <summary>A quarter, a half and a full swing are three shots of their own with a driver, an iron and a wedge alike.</summary>
    [Fact]
    public void Part_swings_carry_part_of_the_way_with_every_club() => Player.PlayOnce(static game =>
    {
        var hole = game.StartSoloHole().GameManagement;

        // Every swing is made from the tee, so that each carry is measured over the same ground.
        Control.AlwaysResetToTee = true;
        foreach (var slot in (int[])[0, 1, 2])
        {
            var carries = new List<float>();
            foreach (var pull in (float[])[0.25f, 0.5f, 1])
            {
                Assert.True(game.WaitForTurn(), "The hole ended before every swing was made.");
                game.ChooseClub(slot);
                game.Swing(pull);
                var record = hole.VodiPlayer.GetGameRecord();
                carries.Add(record.GetStroke(record.StrokeCount - 1).Flight!.CarryDistance);
            }

            var club = hole.VodiPlayer.GetVodiBag().GetClub(slot).ClubType.Name;
            Assert.True(carries[0] * 1.5f < carries[1] && carries[1] * 1.3f < carries[2], $"{club} carried {string.Join(", ", carries)} m.");
        }
    });

    /// <summary>
    /// The same full swing, after a tap on each card of the starter bag, flies with the club that was tapped and carries as far
    /// as that club does at its level on level ground in still air: new, and upgraded as far as the console's quick start takes it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void Each_card_tapped_before_the_same_swing_carries_its_own_clubs_length(int level)
    {
        using var player = new Player { Notes = { ["level"] = level.ToString(CultureInfo.InvariantCulture) } };
        player.Play(static game => SwingEachCardInTurn(game, int.Parse(game.Notes["level"], CultureInfo.InvariantCulture)));
    }

    private static void SwingEachCardInTurn(GameDriver game, int level)
    {
        game.WaitForMenu();
        RaiseTheStarterClubsTo(level);
        var hole = game.GoToHole(game.NewGame(GameType.Solo, [PlaySteps.FirstHole]));
        var play = hole.GameManagement;
        var bag = play.VodiPlayer.GetVodiBag();
        var range = new DrivingRange();
        Control.AlwaysResetToTee = true;
        var carries = new List<string>();
        float? longer = null;
        foreach (var (slot, club) in bag.GetClubHand().Index().Where(each => !each.Item.IsPutter))
        {
            Assert.True(game.WaitForTurn(), "The hole ended before every club was swung.");
            hole.Calm();
            game.ChooseClub(slot);
            game.Swing(1f);
            var stroke = play.VodiPlayer.GetGameRecord().GetStroke(play.VodiPlayer.GetGameRecord().StrokeCount - 1);
            float carry = stroke.Flight!.CarryDistance * 1.09361f;
            float expected = range.Hit(club, level: bag.GetClubLevel(slot)).Carry;
            carries.Add($"{club.ClubType.Name} {carry:0} yd, {expected:0} on the range");
            Assert.Equal((club, level), (stroke.Club, stroke.ClubLevel));
            Assert.True(Maths.Abs(carry - expected) < expected * 0.1f, string.Join("; ", carries));
            Assert.True(longer is null || carry < longer * 0.85f, string.Join("; ", carries));
            longer = carry;
        }
    }

    private static void RaiseTheStarterClubsTo(int level)
    {
        var save = SaveInstanceController.SaveGame;
        foreach (var starter in PlaySteps.StarterClubs.Where(club => club.GetCurrentLevel(save) < level))
        {
            save.Inventory.AwardInGame(starter.ID, level - starter.GetCurrentLevel(save));
        }
    }

    /// <summary>
    /// Before the ball is pulled, the line of a putt runs where the view faces: the sideways aim of the last putt's pull is
    /// not carried into it.
    /// </summary>
    [Fact]
    public void A_putts_line_before_the_pull_faces_the_aim_whatever_the_last_putt_did() => Player.PlayOnce(static game =>
    {
        var hole = game.StartSoloHole();
        hole.Calm();
        game.WaitForTurn();
        var play = hole.GameManagement;
        var ball = play.VodiPlayer.GetBallHandler();
        Vec3 cup = play.FlagHole.HoleSurfacePoint;
        ball.ResetToPosition(play.GroundsKeeper.RaycastGround(cup + new Vec3(4f, 0f, -3f)) + (Vec3.Up * ball.VodiBallInfo.VisualRadius), hole);
        Control.State = State.PreAim;
        game.WaitForState(State.TeeOff);
        Assert.True(ball.IsOnGreen, "the ball was not put on the green");
        game.ChooseClub(Array.FindIndex(play.VodiPlayer.GetVodiBag().GetClubHand(), club => club.IsPutter));

        game.Grab();
        game.PullTo(0.3f, side: 0.3f);
        game.ReleaseAt(Timing.Perfect);
        game.WaitUntil(() => Control.State == State.BallFlying);
        var record = play.VodiPlayer.GetGameRecord();
        Assert.NotEqual(0f, record.GetStroke(record.StrokeCount - 1).DebugInfo!.PutterAim);

        Assert.True(game.WaitForTurn(), "the putt ended the hole");
        game.WaitUntil(() => play.VodiSwingControl.NormalPrediction != null);
        Vec3 launch = play.VodiSwingControl.NormalPrediction![0].Velocity;
        float heading = Maths.Atan2(launch.X, launch.Z) * Maths.Rad2Deg;
        Assert.Equal(0f, Maths.DeltaAngle(play.VodiViewControl.TurnAngle, heading), 0.01f);
    });

    /// <summary>A club that is not the player's own plays at its starting level, and its stroke is recorded at that level.</summary>
    [Fact]
    public void A_stroke_records_the_level_that_its_club_played_at() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        var save = SaveInstanceController.SaveGame;
        var context = game.NewGame(GameType.Solo, [PlaySteps.FirstHole]);
        var lent = VideDizora.Instance.Inventory.GetItems<ClubItem>().First(club => club.GetCurrentLevel(save) < 1 && club.IsDriver);
        const int Slot = 0;
        context.ClubHand = [lent, .. context.ClubHand.Where(club => !club.IsDriver)];
        game.GoToHole(context);
        game.WaitForTurn();
        game.ChooseClub(Slot);
        game.Swing(0.3f);

        var bag = context.GameManagement.VodiPlayer.GetVodiBag();
        var record = context.GameManagement.VodiPlayer.GetGameRecord();
        Assert.Equal((bag.GetClub(Slot).ID, bag.GetClubLevel(Slot)), (record.GetStroke(0).Club!.ID, record.GetStroke(0).ClubLevel));
        Assert.True(record.GetStroke(0).ClubLevel >= 1);
    });

    [Fact]
    public void A_card_takes_its_club_and_quitting_asks_first() => Player.PlayOnce(static game =>
    {
        var hole = game.StartSoloHole().GameManagement;
        var dialog = VideDizora.Instance.ConfigurableDialogs.GameManualForfeitDialogConfig;
        game.WaitForTurn();
        game.ChooseClub(2);
        Assert.Same(PlaySteps.StarterClubs[2], hole.VodiPlayer.GetVodiBag().GetCurrentClub());

        game.Escape();
        game.Tap($"{dialog.NoButtonText} Button");
        Assert.Equal(State.TeeOff, Control.State);

        game.Tap("Quit Button");
        game.Tap($"{dialog.YesButtonText} Button");
        game.WaitForMenu();
    });

    [Fact]
    public void A_fresh_save_tees_off_the_lesson_and_its_first_versus_hole_with_the_driver()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            game.WaitForLessonTurn();
            AssertTheDriverIsOnTheTee(game);
            game.DriveAsTaught();
            game.WaitForLessonTurn();
            game.PuttAsTaught();
            game.FinishLessonHole();
            game.WaitForMenu();
            game.FollowTutorial(() => SceneObject.FindComponent<PreGameOverlay>() is not null, 90);
            game.TeeOff();
            game.WaitUntil(() => Control is { CurrentGameContext: not null, State: State.TeeOff or State.Aiming }, 60, "the first versus tee");
            AssertTheDriverIsOnTheTee(game);
            game.Picture("first-versus-tee");
        });
    }

    [Fact]
    public void A_bag_with_an_empty_slot_selects_the_card_that_was_tapped() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        var clubs = PlaySteps.StarterClubs;
        var context = game.NewGame(GameType.Solo, [PlaySteps.FirstHole]);
        context.ClubHand = [clubs[0], null!, clubs[2], clubs[3]];
        game.GoToHole(context);
        game.WaitForTurn();

        // The first tee takes the driver, not the empty slot nor the club after it.
        Assert.Same(clubs[0], context.GolferBag.GetCurrentClub());

        foreach (var club in (ClubItem[])[clubs[2], clubs[3], clubs[0]])
        {
            var fan = context.GameManagement.PreShot.CardArea.Children.Select(each => each.SceneObject.Get<PreShotCardController>()).OfType<PreShotCardController>();
            game.Tap(fan.Single(card => card.ClubItem == club));
            Assert.Equal((club, club), (context.GolferBag.GetCurrentClub(), fan.Last().ClubItem));
        }
    });

    [Fact]
    public void The_results_lead_to_the_next_hole_and_then_to_the_menu() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        var context = game.GoToHole(game.NewGame(GameType.Solo, [PlaySteps.FirstHole, PlaySteps.FirstHole.Course.Holes[1]]));
        game.PlayOut();
        game.Tap("Continue Button");
        game.WaitForState(State.Start);
        game.WaitUntil(() => !game.Service<TransitionControl>().IsCoveringScreen);
        Assert.Equal(1, context.GameProgress.SceneIndex);
        Assert.Null(game.Find("Results"));

        game.PlayOut();
        game.Tap("Continue Button");
        game.WaitForMenu();
    });

    [Fact]
    public void A_beginner_whose_shot_finds_the_water_lays_up_and_holes_out() => Player.PlayOnce(static game =>
    {
        // Straight at the flag from this hole's tee, the drive stops in the deep rough behind a lake that a full iron reaches.
        game.WaitForMenu();
        var context = game.GoToHole(game.NewGame(GameType.Solo, [VideDizora.Instance.VodiCourses["Mossbend"].Holes[12]]));
        game.WaitForTurn();
        context.Calm();

        game.PlayOut();

        var record = context.GolferRecord;
        var ends = Enumerable.Range(0, record.StrokeCount).Select(stroke => record.GetStrokeBallFlight(stroke)!.LastState.SurfaceType);
        Assert.Contains(SurfaceType.Water, ends);
        Assert.Equal(State.End, Control.State);
        game.Tap("Continue Button", 60);
        game.WaitForMenu();
    });

    [Fact]
    public void Meeting_an_opponent_stakes_rating_but_opening_a_replay_does_not() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        using var round = game.PlayDetachedRound(PlaySteps.FirstHole);
        foreach (var type in (GameType[])[GameType.Replay, GameType.Versus])
        {
            var context = game.NewGame(type, [PlaySteps.FirstHole], round.ToRecording("rival"));
            var overlay = OverlayManager.CreateOverlay(PreGameScreen.Overlay);
            overlay.Initialize(context, dismissible: true);
            game.Tap("Versus Pane");
            game.WaitUntil(() => game.CanTap("Go Button"));
            Assert.Equal(type == GameType.Versus, SaveInstanceController.SaveGame.GameData.PendingRewardsData.HasUnfinishedGame);

            game.Escape();
            game.WaitUntil(() => !overlay.Exists());
        }
    });

    /// <summary>
    /// The camera's settle behind the ball uses up the touch that is down as it ends: one held through it gives nothing
    /// until it is lifted. A grab that begins in the very next frame is a new touch, and its pull swings.
    /// </summary>
    [Fact]
    public void A_grab_just_after_the_view_settles_swings_and_one_held_through_the_settle_waits_to_be_lifted() =>
        Player.PlayOnce(static game =>
        {
            VodiSwingUI meter = game.StartSoloHole().GameManagement.VodiSwingUI;
            game.WaitForTurn();
            game.Swing(0.3f);
            WaitForTheSettle(game);
            game.Press(meter.BallRest.Position.XY);
            game.WaitUntil(() => Control.State == State.Aiming);
            game.PullTo(0.5f);
            Assert.Equal(-1, meter.BallNormalizedDistanceToBottom);
            game.Release();

            game.Swing(0.3f);
            WaitForTheSettle(game);
            game.WaitUntil(() => Control.State == State.Aiming);
            game.Grab();
            game.PullTo(0.5f);
            Assert.True(meter.BallNormalizedDistanceToBottom > 0.4f, "The grab just after the settle took no hold of the ball.");
            game.ReleaseAt(Timing.Perfect);
            game.WaitForState(State.BallFlying);
        });

    /// <summary>
    /// The ball on the course shows where the meter's ball is grabbed, on the tee and on the fairway: a player who puts a
    /// finger on the ball they see takes hold of it.
    /// </summary>
    [Fact]
    public void The_ball_on_the_course_lies_under_the_meters_ball() => Player.PlayOnce(static game =>
    {
        var hole = game.StartSoloHole().GameManagement;
        for (int turn = 0; turn < 2; turn++)
        {
            game.WaitForTurn();
            game.Wait(0.5f);
            var seen = VodiCameraRig.Instance!.CameraTarget.WorldToScreenPoint(hole.VodiPlayer.GetBallHandler().VisualPosition).XY;
            var grab = hole.VodiSwingUI.BallRest.Position.XY;
            Assert.True(Vec2.Distance(seen, grab) < hole.VodiSwingUI.BallGrabRadius / 2, $"The ball shows at {seen}, the grab is at {grab}.");
            game.Swing(0.3f);
        }
    });

    /// <summary>
    /// A putt from near the cup is watched from the side, framed on the ball and the cup. One struck hard and wide runs out of
    /// that frame, and the view turns after the ball so that it is out of the picture for no more than a moment.
    /// </summary>
    [Fact]
    public void A_putt_that_runs_wide_of_the_cup_stays_in_the_picture() => Player.PlayOnce(static game =>
    {
        var context = game.StartSoloHole();
        var hole = context.GameManagement;
        game.WaitForTurn();
        context.Calm();
        var cup = hole.FlagHole.HoleSurfacePoint;
        var fromTee = (hole.VodiPlayer.GetBallHandler().Position - cup).WithY(0).Normalized;
        var near = cup + (fromTee * 2.5f);
        Control.ResetToPosition(near.WithY(hole.GroundsKeeper.GetGroundHeight(near)));
        game.WaitForTurn();
        var camera = VodiCameraRig.Instance!.CameraTarget;
        var (framesOut, mostFramesOut) = (0, 0);
        Control.VodiStates.RegisterForState(
            State.BallFlying,
            () =>
            {
                var seen = camera.WorldToViewportPoint(hole.VodiPlayer.GetBallHandler().VisualPosition);
                framesOut = seen is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 } ? 0 : framesOut + 1;
                mostFramesOut = Math.Max(mostFramesOut, framesOut);
            },
            DelegatePriority.Low);

        var stance = GolferSteps.CurrentStance;
        var bag = hole.VodiPlayer.GetVodiBag();
        var putter = Enumerable.Range(0, bag.Length).First(slot => bag.GetClub(slot).IsPutter);
        game.PlayShot(new PlannedShot(putter, stance.AngleTo(stance.Cup) + 25, 1));
        game.WaitForState(State.ShotInfo);
        Assert.True(mostFramesOut < 30, $"The ball was out of the picture for {mostFramesOut} frames running.");
    });

    /// <summary>On the green the pin comes out of the cup: for a ball near it the flag is lifted all the way, and stays in sight.</summary>
    [Fact]
    public void A_ball_near_the_cup_lifts_the_whole_flag_in_sight() => Player.PlayOnce(static game =>
    {
        var context = game.StartSoloHole();
        var hole = context.GameManagement;
        game.WaitForTurn();
        FlagHole flag = hole.FlagHole;
        Assert.Equal(0f, flag.FlagParent.LocalPosition.Y);

        var cup = flag.HoleSurfacePoint;
        var fromTee = (hole.VodiPlayer.GetBallHandler().Position - cup).WithY(0).Normalized;
        var near = cup + (fromTee * flag.RaiseRadiusNear * 0.5f);
        Control.ResetToPosition(near.WithY(hole.GroundsKeeper.GetGroundHeight(near)));
        game.WaitForTurn();
        game.Step(2);
        Assert.Equal(flag.RaiseHeight, flag.FlagParent.LocalPosition.Y, 0.001f);
        Assert.True(flag.FlagObject.ActiveInHierarchy, "the lifted flag was taken out of sight");
    });

    /// <summary>Taps through the flight and its banner until the camera begins to settle behind the ball again.</summary>
    private static void WaitForTheSettle(GameDriver game) => game.WaitUntil(
        () =>
        {
            if (Control.State is State.BallFlying or State.ShotInfo)
            {
                game.TapAt(Screen.Size * new Vec2(0.5f, 0.62f));
            }

            return Control.State == State.PreAim;
        },
        limit: 30);

    private static void SwingInFrames(GameDriver game, ReleaseMoment release, Vec2 grab, Vec2 pulled, float frame)
    {
        InputFeed.MovePointer(grab);
        InputFeed.SetPointerButton(true);
        if (release != ReleaseMoment.AllInOneFrame)
        {
            game.Step(2, frame);
            InputFeed.MovePointer(Vec2.Lerp(grab, pulled, 0.5f));
            game.Step(1, frame);
        }

        InputFeed.MovePointer(pulled);
        if (release == ReleaseMoment.FrameAfterTheLastMove)
        {
            game.Step(1, frame);
        }

        InputFeed.SetPointerButton(false);
        if (release == ReleaseMoment.BeforeAMove)
        {
            InputFeed.MovePointer(pulled + (Vec2.Up * 40));
        }

        game.Step(1, frame);
    }

    private enum ReleaseMoment
    {
        WithTheLastMove,
        FrameAfterTheLastMove,
        BeforeAMove,
        AllInOneFrame,
    }

    private static void AssertTheDriverIsOnTheTee(GameDriver game)
    {
        var context = Control.CurrentGameContext!;
        var club = context.GolferBag.GetCurrentClub();
        var hole = context.CurrentLocation;
        Assert.True(
            club.ClubType.ClubCategory == ClubType.BroadClubCategory.Driver,
            $"{club.ID} ({club.ClubType.ClubCategory}) on the first tee of {hole}");
    }
}
