using GameEffects;
using GamePlay;
using RedaRuzaRavi;

namespace VodiPhysics;

// Dust, splashes and the effects that the ball carries.
public sealed partial class VodiBody
{
    private const int AllSlots = -1;
    private const int SurfaceBoostSlot = 2;

    // A bounce's dust grows in size and duration between these two speeds.
    public float MaxSizeVelocity = 5f;
    public float MinSizeVelocity = 0.5f;
    public float MaxSize = 2f;
    public float MinSize = 0.5f;
    public float MaxDuration = 0.5f;
    public float MinDuration = 0.125f;
    public float MinDistBetweenBounces = 5f;

    private readonly List<BallEffect?> ballEffects = new(4);
    private Vec3 lastBouncePosition;
    private bool wasSurfaceBoosted;

    /// <summary>Whether this flight has splashed into water already.</summary>
    private bool splashed;

    private static Vec3 FarFromAnyBounce => new(0f, -1000f, 0f);

    public void AttachBallEffect(GameContext? gameContext, BallEffect? effect, ClubType.BroadClubCategory clubType, int slot)
    {
        DetachBallEffect(slot);
        if (!effect.Exists())
        {
            return;
        }

        slot = Math.Max(slot, 0);
        while (ballEffects.Count <= slot)
        {
            ballEffects.Add(null);
        }

        ballEffects[slot] = effect;
        effect.Transform.SetParent(BallMesh);
        effect.Transform.LocalPosition = Vec3.Zero;
        effect.Transform.LocalRotation = Quat.Identity;
        effect.Attached(gameContext, this, clubType);
    }

    /// <summary>A negative slot detaches every effect.</summary>
    public void DetachBallEffect(int slot)
    {
        for (int i = 0; i < ballEffects.Count; i++)
        {
            BallEffect? effect = ballEffects[i];
            if ((slot < 0 || slot == i) && effect.Exists())
            {
                effect.Transform.SetParent(null);
                effect.Detached();
                ballEffects[i] = null;
            }
        }
    }

    private void PlayEffects(IBallFlight flight, float step)
    {
        bool bounced = flight.DidBounceBetweenTimes(FlightTime - step, FlightTime);
        bool hitSolid = flight.DidHitSolidBetweenTimes(FlightTime - step, FlightTime);
        bool hitLeaves = flight.DidHitNonSolidBetweenTimes(FlightTime - step, FlightTime);
        PickASound(bounced, hitSolid, hitLeaves);
        if (bounced && !hitSolid && !hitLeaves && flight.GetLastBounceState(FlightTime) is { IsEnteringHole: false } bounce)
        {
            SpawnBounceEffect(bounce);
        }

        PlaySplashEffect(flight);
    }

    private void SpawnBounceEffect(in VodiBallInfo bounce)
    {
        Vec3 sinceLast = bounce.BouncePosition - lastBouncePosition;
        lastBouncePosition = bounce.BouncePosition;
        if (bounce.SurfaceType == SurfaceType.Sand)
        {
            SandPoof.Instance.OrNull()?.SpawnHere(bounce.BouncePosition);
        }
        else if (sinceLast.LengthSquared >= MinDistBetweenBounces * MinDistBetweenBounces)
        {
            float force = Maths.InverseLerp(MinSizeVelocity, MaxSizeVelocity, bounce.Velocity.Length);
            BounceEffect.Instance.OrNull()?.SpawnWithSize(
                bounce.BouncePosition, bounce.BounceNormal, Maths.Lerp(MinDuration, MaxDuration, force), Maths.Lerp(MinSize, MaxSize, force));
        }
    }

    /// <summary>
    /// The flight's states and the frames seldom line up: the frame that takes the ball under the surface can still show
    /// the state before, alive, and the next ones, wet and dead, start under it. So the first wet and dead frame under the
    /// surface splashes where the ball went in, whether it crossed in this frame or just before.
    /// </summary>
    private void PlaySplashEffect(IBallFlight flight)
    {
        if (splashed || flight.SplashIndex < 0 || !_currentBallState.IsWet || !_currentBallState.IsDead)
        {
            return;
        }

        VodiBallInfo splash = flight[flight.SplashIndex];
        float surface = splash.Position.Y - splash.DistanceToGround;
        Vec3 now = _currentBallState.Position;
        Vec3 before = LastBallState.Position;
        if (surface < now.Y)
        {
            return;
        }

        splashed = true;
        Vec3 entry = before.Y >= surface ? Vec3.Lerp(now, before, Maths.InverseLerp(now.Y, before.Y, surface)) : splash.Position.WithY(surface);
        WaterSplash.Instance.OrNull()?.SpawnHere(entry);
    }

    private void UpdateSurfaceBoostEffect()
    {
        if (_currentBallState.SurfaceBoosted == wasSurfaceBoosted)
        {
            return;
        }

        wasSurfaceBoosted = _currentBallState.SurfaceBoosted;
        if (wasSurfaceBoosted)
        {
            bool overLand = LastBallState.SurfaceType is not (SurfaceType.Water or SurfaceType.OutOfBounds or SurfaceType.Unknown);
            GenericTrails.GetSurfaceBoostTrail(FlightGameContext, this, SurfaceBoostSlot, greenParticles: overLand);
        }
        else
        {
            DetachBallEffect(SurfaceBoostSlot);
        }
    }
}
