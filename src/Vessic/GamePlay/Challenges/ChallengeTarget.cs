using GameUI;
using Ormel.Animation;
using VodiPhysics;

namespace GamePlay;

/// <summary>A ring in the air that the ball must fly through, centred on its position and facing its forward direction.</summary>
public class ChallengeTarget : ChallengeCollectable
{
    public const string CollectTrigger = "DoCollect";

    public Animator Animator = null!;

    private bool didCheck;

    /// <summary>When the current flight passes through, in seconds; −1 when it does not.</summary>
    private float collectionTime = -1f;

    public override Vec3 OutlineAxis => Vec3.Forward;

    public override Vec3 OutlineRadiusDirection => Vec3.Up;

    /// <summary>The first time at which the flight crosses the ring's disc, or −1.</summary>
    public static float FindIntersectTime(Vec3 centre, Vec3 normal, float radius, IBallFlight? flight)
    {
        if (flight is null || flight.Length < 2)
        {
            return -1f;
        }

        for (int i = 0; i < flight.Length - 1; i++)
        {
            Vec3 start = flight[i].Position;
            Vec3 step = flight[i + 1].Position - start;
            float along = Vec3.Dot(normal, step);
            if (Maths.Approximately(along, 0f))
            {
                continue;
            }

            float t = -Vec3.Dot(normal, start - centre) / along;
            if (t >= 0f && t <= 1f && (start + (step * t) - centre).LengthSquared <= radius * radius)
            {
                return (i + t) * flight.TimeStep;
            }
        }

        return -1f;
    }

    public override void Ready() => collectionTime = -1f;

    /// <summary>Works out the crossing once a flight, then collects as the visible ball reaches it.</summary>
    public override bool CheckAirCollection(GameContext context)
    {
        if (!didCheck)
        {
            didCheck = true;
            collectionTime = FindIntersectTime(Transform.Position, Transform.Forward, Radius, context.GameManagement.VodiSwingControl.FullBallFlight);
        }

        return collectionTime >= 0f && context.Golfer.GetBallHandler().VodiBody.FlightTime >= collectionTime;
    }

    /// <summary>A skipped flight still collects the ring that it was going to cross.</summary>
    public override bool CheckForCollection(GameContext context)
    {
        didCheck = false;
        return collectionTime >= 0f;
    }

    public override bool CheckIfWillCollect(IBallFlight flight) => FindIntersectTime(Transform.Position, Transform.Forward, Radius, flight) >= 0f;

    public override void Collect(GameContext context)
    {
        EngineLog.Assert(!IsCollected, "Re-collecting challenge target!");
        base.Collect(context);
        EngineLog.Assert(this.Exists(), "Collecting destroyed target!");
        EngineLog.Assert(Animator.Exists(), "Collecting target with invalid animator");
        Animator.SetTrigger(CollectTrigger);
        collectionTime = -1f;
    }
}
