/*
 * Finds what the ball touches between its current and next positions, and works out the state
 * after the contact. Each sweep records the contact's position, normal and time in the next state,
 * and then hands over to HitObstacle or BounceOnGround. Those change the velocity, and
 * MoveOnFromContact spends the rest of the step. When nothing is hit, FindDistanceAndSurface alone
 * refreshes the ground data. LastBoundsArea is left in the inputs for the water check.
 */
using Ormel.Physics;

namespace VodiPhysics;

// Sweeps against the terrain and obstacles, and what a hit does to the ball.
public static partial class VodiPhysics
{
    private static bool SphereCast(FlightParams inputs, in VodiBallInfo next, int mask, out RaycastHit hit) =>
        inputs.Colliders.World.SphereCast(inputs.Ball.Position, next.Position, inputs.Ball.VisualRadius, out hit, mask);

    /// <summary>
    /// Without groundContact the terrain is left out of the mask, and a hit on something that has
    /// no VodiCollider only refreshes the ground data.
    /// </summary>
    private static void CollideWithEverything(FlightParams inputs, ref VodiBallInfo next, bool groundContact)
    {
        int mask = groundContact ? inputs.Colliders.EverythingMask : inputs.Colliders.NotTheTerrainMask;
        if (!SphereCast(inputs, next, mask, out RaycastHit hit))
        {
            FindDistanceAndSurface(inputs, ref next);
            return;
        }

        Vec3 travel = next.Position - inputs.Ball.Position;
        next.BouncePosition = inputs.Ball.Position + travel.Normalized * hit.Distance;
        next.BounceNormal = hit.Normal;
        // Assumes even speed over the step: a hit 0.1 m into a 0.4 m move in a 0.02 s step comes
        // at 0.005 s.
        next.BounceTime = inputs.PhysicsTimeStep * (hit.Distance / travel.Length);
        if (VodiCollider.Of(hit) is { } obstacle)
        {
            HitObstacle(inputs, ref next, obstacle);
        }
        else if (groundContact)
        {
            BounceOnGround(inputs, ref next);
        }
        else
        {
            FindDistanceAndSurface(inputs, ref next);
        }
    }

    private static void HitObstacle(FlightParams inputs, ref VodiBallInfo next, VodiCollider obstacle)
    {
        bool softened = obstacle.IsTree && inputs.TreeVelocityAdjust > 0f;
        // An energy loss of 0.3 keeps 0.7 of velocity and spin. A positive TreeVelocityAdjust
        // replaces that factor for trees, and also stops the reflection below.
        float kept = softened ? inputs.TreeVelocityAdjust : 1f - obstacle.EnergyLoss;
        next.Velocity *= kept;
        next.Spin *= kept;
        next.HitTree = obstacle.IsTree;
        next.HitSemiSolid = !obstacle.Solid;
        next.HitSolid = !softened;
        if (!obstacle.Solid)
        {
            // The ball passes through, so it keeps the end position of the full move and only
            // later steps feel the loss.
            return;
        }

        if (!softened)
        {
            next.Velocity = Vec3.Reflect(next.Velocity, next.BounceNormal);
        }

        MoveOnFromContact(inputs, ref next);
    }

    private static void CollideWithGround(FlightParams inputs, ref VodiBallInfo next)
    {
        if (!SphereCast(inputs, next, inputs.Colliders.TerrainMask, out RaycastHit hit))
        {
            FindDistanceAndSurface(inputs, ref next);
            return;
        }

        Vec3 travel = next.Position - inputs.Ball.Position;
        // CollideWithEverything normalizes the travel instead. The two orders of arithmetic can
        // round differently, so merging them may shift results.
        float perMetre = 1f / travel.Length;
        next.BouncePosition = inputs.Ball.Position + travel * perMetre * hit.Distance;
        next.BounceNormal = hit.Normal;
        next.BounceTime = inputs.PhysicsTimeStep * (perMetre * hit.Distance);
        BounceOnGround(inputs, ref next);
    }

    private static void CheckForTrees(FlightParams inputs, ref VodiBallInfo next)
    {
        if (inputs.CheckForTrees && SphereCast(inputs, next, inputs.Colliders.NotTheTerrainMask, out _))
        {
            next.IsPredictedToHitTree = true;
            // Switched off after the first find, so one state at most gets the flag for each time
            // the check is armed.
            inputs.CheckForTrees = false;
        }
    }

    private static void FindDistanceAndSurface(FlightParams inputs, ref VodiBallInfo next)
    {
        next.DistanceToGround = inputs.GroundsKeeper.GetDistanceToGround(next.Position, out BoundsArea? area, out _);
        // A ball below the ground whose last surface was Unknown stays Unknown instead of taking
        // the surface above it.
        bool enteredFromBelow = next.DistanceToGround < 0f && inputs.Ball.SurfaceType == SurfaceType.Unknown;
        next.SurfaceType = area == null || enteredFromBelow ? SurfaceType.Unknown : area.SurfaceType;
        inputs.LastBoundsArea = area;
    }

    /// <summary>
    /// Needs BouncePosition, BounceNormal and BounceTime to be set already, since the rebound and
    /// the rest of the move start from them.
    /// </summary>
    private static void BounceOnGround(FlightParams inputs, ref VodiBallInfo next)
    {
        next.DidBounce = true;
        next.SurfaceType =
            inputs.GroundsKeeper.FindArea(next.Position, out BoundsArea? area) ? area.SurfaceType : SurfaceType.Unknown;
        Vec3 rebound = Vec3.Reflect(next.Velocity, next.BounceNormal) * TakeBounceFactor(inputs, next.SurfaceType);
        // The bend grows with the ground spin up to a cap: half of GroundSpinMaxBounceEffect gives
        // half of GroundSpinMaxBounceBend.
        float bend = Maths.Clamp01(next.GroundSpinAcceleration.Length / GroundSpinMaxBounceEffect) * GroundSpinMaxBounceBend;
        next.Velocity = Vec3.RotateTowards(rebound, next.GroundSpinAcceleration, bend, 0f);
        MoveOnFromContact(inputs, ref next);
        // The ball has moved since the first lookup, so height and surface are read again at its
        // final place.
        FindDistanceAndSurface(inputs, ref next);
        next.IsRolling |= WillStartRolling(inputs, next);
    }

    /// <summary>
    /// Uses up a granted bounce, so call it once for each bounce. Other surfaces give their own
    /// factor times the ball's modifier.
    /// </summary>
    private static float TakeBounceFactor(FlightParams inputs, SurfaceType surface)
    {
        if (!inputs.WillBounceOnSurface(surface, out float granted))
        {
            return inputs.GroundsKeeper.GetVelocityAfterBounce(surface) * inputs.BallBounceModifier;
        }

        inputs.UseBounceOnSurface(surface);
        return granted;
    }

    private static void MoveOnFromContact(FlightParams inputs, ref VodiBallInfo ball) =>
        ball.Position = ball.BouncePosition + ball.Velocity * (inputs.PhysicsTimeStep - ball.BounceTime);

    private static bool WillStartRolling(FlightParams inputs, in VodiBallInfo ball)
    {
        float timeToApex = ball.Velocity.Y / inputs.Gravity;
        // At 2 m/s up and gravity 10 the apex is 0.4 - 0.2 = 0.2 m above the ball. The sign of the
        // speed cancels out.
        float apex = ball.Velocity.Y * timeToApex + inputs.Gravity * -0.5f * (timeToApex * timeToApex);
        return apex < ball.VisualRadius * RollThreshold;
    }
}
