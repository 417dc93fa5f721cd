using GamePlay;
using GameUI;
using RedaRuzaRavi;
using UserData;
using VodiPhysics;
using static GamePlay.VodiStates;

namespace Vessic.Journeys;

public class ToughSpotJourneys
{
    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    private static GameRecord Record => Control.CurrentGameContext!.GameManagement.VodiPlayer.GetGameRecord();

    /// <summary>
    /// A ball in deep rough asks once a hole whether to play it or to take a penalty. The penalty keeps the stroke and plays
    /// the ball again from where it was struck; the next ball there is played as it lies without asking.
    /// </summary>
    [Fact]
    public void Deep_rough_asks_once_a_hole_and_the_penalty_plays_again_from_the_tee() => Player.PlayOnce(static game =>
    {
        game.StartSoloHole();
        game.WaitForTurn();
        var hole = Control.CurrentGameContext!.GameManagement;
        hole.GroundsKeeper.CourseConditions!.SetWindSpeed(Vec3.Zero);
        var tee = hole.VodiPlayer.GetBallHandler().Position;
        var stance = GolferSteps.CurrentStance;
        bool EndsInDeepRough(PlannedShot plan) => stance.Simulate(plan).LastState is { SurfaceType: SurfaceType.DeepRough, IsDead: false };

        // Each side of it too, so that the pointer's rounding and the frames' timing cannot put it elsewhere.
        var intoTheRough = (from slot in Enumerable.Range(0, stance.Bag.Length)
                            from turn in Enumerable.Range(-40, 81)
                            from pull in Enumerable.Range(0, 15)
                            select new PlannedShot(slot, stance.AngleTo(stance.Cup) + turn, 0.3f + pull * 0.05f))
            .First(plan => EndsInDeepRough(plan) && EndsInDeepRough(plan with { TurnAngle = plan.TurnAngle - 1, Pull = plan.Pull - 0.02f })
                && EndsInDeepRough(plan with { TurnAngle = plan.TurnAngle + 1, Pull = plan.Pull + 0.02f }));

        game.PlayShot(intoTheRough);
        game.WaitForState(State.ShotInfo);
        game.Wait(0.6f);
        game.Picture("shot banner in deep rough");
        game.TapAt(Screen.Size * new Vec2(0.5f, 0.62f));
        game.WaitForText("Tough Spot");
        game.Picture("tough spot");
        Assert.Equal(State.Custom, Control.State);
        game.Tap("Take a Penalty Button");
        Assert.True(game.WaitForTurn());
        Assert.Equal((tee, 1f), (hole.VodiPlayer.GetBallHandler().Position, Record.Score));

        game.PlayShot(intoTheRough);
        game.WaitForState(State.ShotInfo);
        game.Wait(0.6f);
        game.TapAt(Screen.Size * new Vec2(0.5f, 0.62f));
        game.WaitUntil(() => Control.State is State.Aiming or State.Custom, 10, "the next turn");
        Assert.Equal(State.Aiming, Control.State);
        Assert.Equal(2f, Record.Score);
        game.Wait(0.5f);
        game.Picture("aiming from deep rough");
    });
}
