using GamePlay;
using GameUI;
using Menu;
using RedaRuzaRavi;
using Trellon.Util;
using Tutorials;
using VodiPhysics;
using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>Plays golf with the pointer alone, reading only what the screen shows.</summary>
public static class SwingSteps
{
    private const int MaxStrokes = 15;

    /// <summary>How much shorter each lay-up is than the shot before it.</summary>
    private const float LayUpShare = 0.6f;

    /// <summary>Turns from the straight line to the flag, in degrees, that a player tries after a shot that came back.</summary>
    private static readonly float[] FanOfAims = [0, -20, 20, -40, 40];

    /// <summary>Metres within which a ball counts as back where it was played from.</summary>
    private const float SameSpot = 0.5f;

    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    private static GameContextGameManagement Game => Control.CurrentGameContext!.GameManagement;

    private static VodiSwingUI Meter => Game.VodiSwingUI;

    /// <summary>A place on the course that no control covers.</summary>
    private static Vec2 OpenGround => Screen.Size * new Vec2(0.5f, 0.62f);

    private static Vec3 Ball => Game.VodiPlayer.GetBallHandler().Position;

    private static Vec3 ToCup => (Game.FlagHole.HoleSurfacePoint - Ball).WithY(0);

    /// <summary>Taps through the fly-over, flights and banners, and gives a dialog its first answer, until the player may aim or the hole is over.</summary>
    /// <returns>Whether there is a shot to play.</returns>
    public static bool WaitForTurn(this GameDriver game)
    {
        double limit = Time.RealExact + 120;
        while (Control.State is not (State.TeeOff or State.Aiming or State.End or State.Forfeit))
        {
            if (Time.RealExact > limit)
            {
                throw new DriverException($"Play is stuck in {Control.State}.");
            }

            game.Wait(0.3f);
            if (Control.State is State.Start or State.ShotInfo or State.OpponentShotInfo or State.BallFlying or State.OpponentBallFlying)
            {
                game.TapAt(OpenGround);
            }
            else if (Control.State == State.Custom && game.TappableObjects().FirstOrDefault(each => each.Get<DialogButton>() is not null) is { } yes)
            {
                game.Tap(yes);
            }
        }

        game.Wait(0.3f);

        // A lesson hole's own explanation holds the first swing back until its dots are answered.
        game.FollowTutorial(() => !game.Service<TutorialManager>().VodiInputBlocked, limit: 60);

        // A resumed game passes through the tee-off on its way to playing its last stroke again.
        return Control.State is State.TeeOff or State.Aiming || (Control.State is not (State.End or State.Forfeit) && game.WaitForTurn());
    }

    public static void ChooseClub(this GameDriver game, int slot) => game.Tap($"Club Card {slot}");

    /// <summary>Drags the view round until it has turned by so many degrees to the right.</summary>
    public static void Aim(this GameDriver game, float degrees)
    {
        float wanted = Game.VodiViewControl.TurnAngle + degrees;
        float pixelsPerDegree = -Screen.Width * Game.VodiViewControl.SwipesToMaxTurn / Game.VodiViewControl.MaxTurnAngle;
        float Left() => Maths.DeltaAngle(Game.VodiViewControl.TurnAngle, wanted);
        for (int drag = 0; drag < 40 && Maths.Abs(Left()) > 0.15f; drag++)
        {
            float pixels = Maths.Clamp(Left() * pixelsPerDegree, -Screen.Width / 3f, Screen.Width / 3f);
            game.Press(OpenGround);
            game.MoveTo(OpenGround + Vec2.Right * pixels, 0.1f);
            game.Wait(0.1f);
            game.Release();
        }
    }

    public static void AimAtFlag(this GameDriver game) =>
        game.Aim(Maths.DeltaAngle(Game.VodiViewControl.TurnAngle, Vec3.SignedAngle(Vec3.Forward, ToCup, Vec3.Up)));

    /// <summary>Takes hold of the ball. The spin is where, in radii from its middle.</summary>
    public static void Grab(this GameDriver game, Vec2 spin = default) => game.Press(Meter.BallRest.Position.XY + spin * Meter.BallGrabRadius);

    /// <summary>Moves the held ball: 1 is the ring. The side is in the same measure, to the right.</summary>
    public static void PullTo(this GameDriver game, float pull, float side = 0, float seconds = 0.3f) =>
        game.MoveTo(Meter.BallRest.Position.XY + new Vec2(side, -pull) * Meter.RestToTargetDistance, seconds);

    public static void ReleaseAt(this GameDriver game, float timing)
    {
        game.WaitUntil(() => Maths.Abs(Meter.GetDisplayedArrowPosition() - timing) < 0.05f);
        game.Release();
    }

    /// <summary>One swing, up to the moment that the ball is struck. See <see cref="Timing"/>.</summary>
    public static void Swing(this GameDriver game, float pull, float timing = Timing.Perfect, Vec2 spin = default)
    {
        game.Grab(spin);
        game.PullTo(pull);
        game.ReleaseAt(timing);
        game.WaitUntil(() => Control.State == State.BallFlying);
    }

    /// <summary>
    /// Pulls the held ball until the aim line ends a little short of the flag, or past it for a putt, or the ring is reached.
    /// Each lay-up asks for a shorter shot and keeps the aim line out of water and out of bounds, as a player does who has
    /// just seen the same shot go there.
    /// </summary>
    public static void PullForFlag(this GameDriver game, float misjudgement = 0, int layUps = 0)
    {
        if (Control.CurrentGameContext is null)
        {
            throw new DriverException("There is no hole to pull the ball back on.");
        }

        // A hand can be empty, as a console's wipe of the clubs leaves it; the ball is then struck as by any club but a putter.
        float wanted = Game.VodiPlayer.GetVodiBag().GetCurrentClub() is { IsPutter: true } ? ToCup.Length + 0.4f : ToCup.Length * 0.88f;
        wanted *= (1 + misjudgement) * Maths.Pow(LayUpShare, layUps);
        float pulled = 0;
        float? safe = null;
        for (float pull = 0.05f; pull < 1.005f && !(Game.VodiSwingControl.LastBentPrediction?.GroundDistance >= wanted); pull += 0.01f)
        {
            game.PullTo(pull, seconds: 0.04f);
            pulled = pull;
            safe = AimLineEndsInBounds ? pull : safe;
        }

        if (layUps > 0 && safe is { } inBounds && inBounds != pulled)
        {
            game.PullTo(inBounds, seconds: 0.2f);
        }
    }

    private static bool AimLineEndsInBounds =>
        Game.VodiSwingControl.LastBentPrediction is { Length: > 0 } line && !line.LastState.SurfaceType.IsOutOfBounds();

    /// <summary>
    /// Pulls the held ball as a hand on a mouse does: whole pixels, a few at a time, until the aim line runs so far past the
    /// cup; then it holds there with the wobble of a resting hand, a pixel each way, for about a second.
    /// </summary>
    public static void PullByHandForCup(this GameDriver game, float pastCup)
    {
        const float Stride = 3;
        Vec2 rest = new(MathF.Round(Meter.BallRest.Position.X), MathF.Round(Meter.BallRest.Position.Y));
        float wanted = ToCup.Length + pastCup;
        float pulled = 0;
        while (pulled < Meter.RestToTargetDistance && !(Game.VodiSwingControl.LastBentPrediction?.GroundDistance >= wanted))
        {
            pulled += Stride;
            game.MoveTo(rest + new Vec2(0, -pulled), 0.1f);
        }

        for (int wobble = 0; wobble < 8; wobble++)
        {
            game.MoveTo(rest + new Vec2((wobble % 3) - 1, -pulled + ((wobble % 2) * 2) - 1), 0.15f);
        }
    }

    /// <summary>
    /// Plays the hole out as a beginner would: the club and aim on offer, no thought for wind or slope, and a shorter shot
    /// clear of the water after each one that came back to the same spot. It gives up in the end and leaves the hole.
    /// </summary>
    /// <param name="game">The game, on a hole.</param>
    /// <param name="slips">Makes the release up to a third of a second early or late, and the distance up to a fifth out.</param>
    public static void PlayOut(this GameDriver game, RandomSource? slips = null)
    {
        Vec3? lastSpot = null;
        int layUps = 0;
        for (int stroke = 0; game.WaitForTurn(); stroke++)
        {
            if (stroke == MaxStrokes)
            {
                game.GiveUpTheHole();
                return;
            }

            layUps = lastSpot is { } spot && Vec3.Distance(spot, Ball) < SameSpot ? layUps + 1 : 0;
            lastSpot = Ball;
            float misjudgement = slips?.Range(-0.2f, 0.2f) ?? 0;
            if (layUps > 0)
            {
                game.AimClearOfTrouble(misjudgement, layUps);
            }

            game.Grab();
            game.PullForFlag(misjudgement, layUps);
            game.ReleaseAt(slips?.Range(-0.55f, 0.55f) ?? Timing.Perfect);
            game.WaitUntil(() => Control.State == State.BallFlying);
        }
    }

    /// <summary>
    /// Tries the shot along a fan of aims, letting go of each pull by pushing the ball forward again, and turns to the one
    /// whose aim line ends in play nearest the cup: the way round a lake that no club carries from here.
    /// </summary>
    public static void AimClearOfTrouble(this GameDriver game, float misjudgement, int layUps)
    {
        float straight = Game.VodiViewControl.TurnAngle;
        float best = 0;
        float nearest = float.MaxValue;
        foreach (float offset in FanOfAims)
        {
            game.Aim(Maths.DeltaAngle(Game.VodiViewControl.TurnAngle, straight + offset));
            game.Grab();
            game.PullForFlag(misjudgement, layUps);
            if (AimLineEndsInBounds && Vec3.Distance(Game.VodiSwingControl.LastBentPrediction!.LastState.Position, Game.FlagHole.HoleSurfacePoint) < nearest)
            {
                (best, nearest) = (offset, Vec3.Distance(Game.VodiSwingControl.LastBentPrediction.LastState.Position, Game.FlagHole.HoleSurfacePoint));
            }

            game.PullTo(-0.3f, seconds: 0.1f);
            game.Release();
        }

        game.Aim(Maths.DeltaAngle(Game.VodiViewControl.TurnAngle, straight + best));
    }

    /// <summary>Forfeits by the pause button, as a player who has had enough does.</summary>
    public static void GiveUpTheHole(this GameDriver game)
    {
        int strokes = Game.VodiPlayer.GetVodiBag().StrokeCount;
        string where = $"{Game.VodiPlayer.GetBallHandler().SittingSurface}, {ToCup.Length:0} m from the cup";
        if (!game.Service<TutorialManager>().HasReachedTileQuestSequence)
        {
            // Before the tile quests the pause button only quits the whole game, which no journey wants.
            throw new DriverException($"Gave up a lesson's hole after {strokes} strokes, in the {where}.");
        }

        var dialogs = VideDizora.Instance.ConfigurableDialogs;
        var pause = Control.CurrentGameContext!.GameType == GameType.Tournament ? dialogs.GameTournamentPauseDialogConfig : dialogs.GameManualForfeitDialogConfig;
        EngineLog.Info($"The driver gives up after {strokes} strokes, in the {where}.");
        game.Tap("Quit Button");
        game.Tap($"{pause.YesButtonText} Button");
    }
}
