using GamePlay;
using Ormel.UI;
using Trellon.Messages;
using Tutorials;
using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>
/// The shake's strokes at the flag, as a beginner plays them: the aim line judged a little out and the arrow caught a little
/// off, at first. As a hole drags on the hand steadies, a ball that came back from the water is played shorter and clear of
/// it, and in the end the willing player gives the hole up through the pause menu, as the game lets any player do.
/// </summary>
/// <param name="say">Notes an input, for the trace and the watch on stillness.</param>
/// <param name="note">Notes what the golfer saw or waited for, for the trace.</param>
/// <param name="attempt">Takes a step that may be refused, as the game moves on meanwhile.</param>
public sealed class BeginnerGolfer(GameDriver game, RandomSource random, ShakeNotes notes, Action<string> say, Action<string> note, Action<Action> attempt)
{
    /// <summary>Strokes on one hole by which the beginner's aim and touch have steadied as far as they will.</summary>
    private const float StrokesToSteady = 12;

    /// <summary>The share of the first stroke's slips that is left once the hand has steadied.</summary>
    private const float SteadiedSlips = 0.2f;

    /// <summary>Metres within which a ball counts as back where it was played from, as after a shot into water.</summary>
    private const float SameSpot = 0.5f;

    /// <summary>
    /// Strokes come back in a row after which the beginner plays any of the full shot and the first few lay-ups, as when no
    /// lay-up stays short of a lake that only a full shot carries.
    /// </summary>
    private const int MostLayUps = 3;

    private const string HintBubble = "Hint Hit";
    private const string QuitButton = "Quit Button";
    private const string FilmWindow = "Ad Film Window";

    private GameContext? _hole;
    private double _holeTime;
    private Vec3? _lastSpot;
    private int _strikesThere;

    /// <summary>Strokes on one hole after which the willing player may give it up, at each of its turns by a chance.</summary>
    public int StrokesBeforeGivingUp { get; init; } = 24;

    /// <summary>The chance at each turn past those strokes that the willing player gives the hole up.</summary>
    public float GiveUpChance { get; init; } = 0.3f;

    private static GameContext? Context => VodiControlBehaviour.Instance?.CurrentGameContext;

    private static GameContextGameManagement Hole => Context!.GameManagement;

    private static int StrokesOnHole => Hole.VodiPlayer.GetVodiBag().StrokeCount;

    private static Vec3 Ball => Hole.VodiPlayer.GetBallHandler().Position;

    private static string Lie => FormattableString.Invariant(
        $"{(Hole.FlagHole.HoleSurfacePoint - Ball).WithY(0).Length:0.0} m from the cup in the {Hole.VodiPlayer.GetBallHandler().SittingSurface}");

    /// <summary>
    /// Golf input is held, as a hint's bubble, a lesson or a gauge's first showing holds it, a message on show, such as the
    /// pause dialog as it goes, or a film over the hole, such as a retry's: a pull now comes to nothing.
    /// </summary>
    private bool SwingIsHeld =>
        game.Service<TutorialManager>().VodiInputBlocked || game.Service<MessageQueueManager>().ActiveQueue is { ShowingMessage: true }
        || game.Find(FilmWindow) is { ActiveInHierarchy: true };

    /// <summary>
    /// A stroke at the flag, steadier the more strokes the hole has taken, and after one that came back to where it was played
    /// from, shorter, along the aim nearest the flag whose line ends in play, and with its aim line kept in bounds.
    /// </summary>
    public void PlayStroke()
    {
        var steady = Math.Min(1, StrokesOnHole / StrokesToSteady);
        var slips = 1 - ((1 - SteadiedSlips) * steady);
        var (misjudgement, timing, aims) = (random.Range(-0.25f, 0.25f) * slips, random.Range(-0.5f, 0.5f) * slips, random.Chance(0.6f + (0.4f * steady)));
        NoteHole();
        var from = Ball;
        var cameBack = IsLastSpot(from) ? _strikesThere : 0;
        var layUps = cameBack > MostLayUps ? random.Range(0, MostLayUps + 1) : cameBack;
        say($"play a stroke at the flag{(aims ? ", aimed straight at it" : "")}, the distance {misjudgement:+0.00;-0.00} out, released at {timing:+0.00;-0.00}"
            + $"{(cameBack > 0 ? $", {cameBack} came back from here, laid up by {layUps}" : "")}; stroke {StrokesOnHole + 1}, {Lie}");
        notes.Swings++;
        attempt(() => Strike(misjudgement, timing, aims, from, layUps));
    }

    private void Strike(float misjudgement, float timing, bool aims, Vec3 from, int layUps)
    {
        if (aims || layUps > 0)
        {
            game.AimAtFlag();
        }

        if (layUps > 0)
        {
            // The straight line came back, as into a lake or over a boundary that cuts the corner: other aims are tried.
            game.AimClearOfTrouble(misjudgement, layUps);
        }

        game.Grab();
        game.PullForFlag(misjudgement, layUps);
        if (!Hole.VodiSwingUI.TouchIsInControlZone)
        {
            // The press did not take hold of the ball, as under a hint's bubble: there is no stroke to wait for.
            game.Release();
            var meter = Hole.VodiSwingUI;
            var off = Vec2.Distance(meter.Ball.Position.XY, meter.BallRest.Position.XY);
            note(FormattableString.Invariant(
                $"  which did not take: the ball was not taken hold of{(SwingIsHeld ? ", golf input held" : "")}, the ball drawn {off:0} px from its rest, the state {VodiControlBehaviour.Instance?.State}"));
            return;
        }

        game.ReleaseAt(timing);
        game.WaitUntil(() => VodiControlBehaviour.Instance is not { State: State.TeeOff or State.Aiming }, 10, "the ball to be struck");

        // The flight is the new one only once the ball is under way; till then it is the last stroke's.
        game.WaitUntil(() => VodiControlBehaviour.Instance is not { State: State.LatencyCatchUp or State.Swing }, 2, "the ball to fly");
        if (VodiControlBehaviour.Instance is { State: State.BallFlying } && Hole.VodiPlayer.GetBallHandler().VodiBody.FlightPath is { } flight)
        {
            note(FormattableString.Invariant($"  struck: the flight ends {flight.GroundDistance:0.0} m on, in the {flight.LastState.SurfaceType}"));
        }

        // A ball that comes back here, as from water, is laid up short of the trouble next time.
        (_lastSpot, _strikesThere) = (from, IsLastSpot(from) ? _strikesThere + 1 : 1);
    }

    private bool IsLastSpot(Vec3 spot) => _lastSpot is { } last && Vec3.Distance(last, spot) < SameSpot;

    /// <summary>
    /// The willing player's turn on a hole: a hint's bubble over the swing is tapped away first, a hole of many strokes may
    /// be given up, else a stroke.
    /// </summary>
    public void TakeTheTurn()
    {
        if (SwingIsHeld && HintSpot() is { } spot)
        {
            say("tap the hint's bubble away from over the swing");
            game.TapAt(spot);
        }
        else if (SwingIsHeld)
        {
            note("wait for the swing to take input");
            game.Wait(0.5f);
        }
        else if (StrokesOnHole >= StrokesBeforeGivingUp && MayGiveUp() && random.Chance(GiveUpChance))
        {
            say($"give the hole up after {StrokesOnHole} strokes, {Lie}");
            attempt(game.GiveUpTheHole);
        }
        else
        {
            PlayStroke();
        }
    }

    /// <summary>
    /// Where a tap closes a hint's bubble: the middle of its tap area within the screen, as the bubble of a gauge by the top
    /// edge reaches past it.
    /// </summary>
    private Vec2? HintSpot()
    {
        if (game.Find(HintBubble) is not { ActiveInHierarchy: true } hit || hit.Transform is not UiRect area)
        {
            return null;
        }

        var low = Vec2.Max(area.LocalToScreen(area.Rect.Min), Vec2.Zero);
        var high = Vec2.Min(area.LocalToScreen(area.Rect.Max), Screen.Size);
        var spot = (low + high) / 2;
        return EventSystem.HitTest(spot)?.Transform.SceneObject == hit ? spot : null;
    }

    /// <summary>Before the tile quests the pause button quits the whole game rather than the hole.</summary>
    private bool MayGiveUp() => game.Service<TutorialManager>().HasReachedTileQuestSequence && game.CanTap(QuitButton);

    /// <summary>Adds game seconds spent on the hole under way, keeping the longest hole of the shake for its report.</summary>
    public void NoteHoleTime(double seconds)
    {
        if (!NoteHole())
        {
            return;
        }

        _holeTime += seconds;
        if (_holeTime > notes.LongestHole.Seconds)
        {
            notes.LongestHole = (_holeTime, StrokesOnHole, Context!.GameType.ToString());
        }
    }

    /// <summary>Starts the count of a hole when play has moved to another one.</summary>
    /// <returns>Whether there is a hole under way.</returns>
    private bool NoteHole()
    {
        if (Context is not { } context || VodiControlBehaviour.Instance!.State == State.Inactive)
        {
            return false;
        }

        if (!ReferenceEquals(context, _hole))
        {
            (_hole, _holeTime, _lastSpot, _strikesThere) = (context, 0, null, 0);
        }

        return true;
    }
}
