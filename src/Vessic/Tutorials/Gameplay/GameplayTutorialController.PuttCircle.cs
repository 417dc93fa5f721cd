using GamePlay;
using GameUI;
using VodiPhysics;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Tutorials;

// The putt is a few metres, while the swing screen's ring is a full stroke of the putter; so the putt's blue circle is
// where a pull of the right length lies: the middle of the pulls whose straight roll the lesson takes as aimed.
public sealed partial class GameplayTutorialController
{
    private const float PuttCirclePullStep = 0.01f;

    private BallFlight? puttTrial;
    private float? puttCirclePull;

    /// <summary>The pull that the putt lesson's circle asks for, found when the lesson starts; none outside it.</summary>
    public static float? PuttCirclePull => Instance is { puttingTutorialOn: true } lesson ? lesson.puttCirclePull : null;

    /// <summary>Where on the screen the ball is held for a pull: 0 where it rests, 1 on the ring.</summary>
    private static Vec3 PullPoint(VodiSwingUI swing, float pull) =>
        swing.BallRest.Position + new Vec3(0, -pull * swing.RestToTargetDistance, 0);

    private void FindPuttCirclePull(GameContext? context)
    {
        puttCirclePull = context is { ClubInHand.IsPutter: true } ? MiddleOfAimedPulls(context) : null;
        puttTrial?.Clear();
    }

    /// <summary>The middle of the first run of pulls, in small steps, whose straight putt drops into the cup.</summary>
    private float? MiddleOfAimedPulls(GameContext context)
    {
        var swing = VodiSwingControl.SwingInfo.GetForPlayer(context);
        float? first = null;
        float last = 0;
        for (float pull = PuttCirclePullStep; pull <= 1 + (PuttCirclePullStep / 2); pull += PuttCirclePullStep)
        {
            if (IsAimGood(context, TrialPutt(context, swing, pull)))
            {
                first ??= pull;
                last = pull;
            }
            else if (first is not null)
            {
                break;
            }
        }

        return first is { } shortest ? (shortest + last) / 2 : null;
    }

    private BallFlight TrialPutt(GameContext context, in VodiSwingControl.SwingInfo swing, float pull)
    {
        puttTrial ??= new BallFlight();
        float power = swing.CurrentClub.ClubType.PullToPowerCurve.Evaluate(pull);
        Vec3 force = VodiSwingControl.CalculateForceFromPower(swing, power);
        VodiSwingControl.MakePrediction(
            context.GameManagement.VodiSwingControl.VideDizora, context, puttTrial, swing, force, new ShotInput(power),
            isPrediction: true, timeStep: BallSimulator.DefaultTimeStep);
        return puttTrial;
    }
}
