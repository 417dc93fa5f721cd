/*
 * Places, paints and paces a ball, while the VodiBody it holds carries out the flight itself.
 * StartingHole prepares the ball for a hole, ReleaseBall hands a computed flight to the body, and
 * the time scale methods then set how fast that flight is shown. Stop, Skip and the reset methods
 * return the pace to normal. Position, surface and velocity are read from the body rather than
 * kept here, so the two cannot disagree.
 */
using Ormel.Graphics;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using UserData;
using VodiPhysics;

namespace GamePlay;

/// <summary>One golfer's ball: its size and weight, its lie, its paint, and the pace at which its putts are shown.</summary>
public sealed class BallHandler : Component, IBallHandler, IInjectOnLoad
{
    /// <summary>
    /// The square of 0.1, compared with a squared distance to save a square root. A teed ball sits
    /// its own radius above the tee point, so a radius of 0.02 gives 0.0004 and counts as on the
    /// tee.
    /// </summary>
    private const float OnTeeDistanceSquared = 0.01f;

    private static readonly ShaderId LogoTexture = "DetailImage";

    public VodiBallInfo vodiBallInfo;
    public VodiBody vodiBody = null!;

    /// <summary>Degrees by which the ball is turned from facing away from the cup.</summary>
    public Vec3 StartingRotationOffset;

    public Color BallColor = Color.White;
    public Material BallMaterial = null!;

    /// <summary>From how far a putt has got, 0 to 1, to the speed at which it is shown.</summary>
    public Curve PuttingSpeedCurve = new();

    /// <summary>A ball that reaches the cup no faster than this keeps everyone guessing.</summary>
    public float MaxTenseVelocity;

    /// <summary>
    /// This ball's own copy of BallMaterial, made on first use so that its colour and logo do not
    /// alter the shared material. It is owned here and destroyed with the component.
    /// </summary>
    private Material? usedBallMaterial;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    public VodiBallInfo VodiBallInfo => vodiBallInfo;

    public IVodiBody VodiBody => vodiBody;

    public bool ThisPuttIsTense => false;

    public SurfaceType SittingSurface => vodiBody.SittingSurface;

    public Vec3 Position
    {
        get => vodiBody.Transform.Position;
        set => vodiBody.Transform.Position = value;
    }

    public Vec3 VisualPosition => vodiBody.VisualBall.Position;

    /// <summary>
    /// Reports zero for a ball at rest instead of whatever velocity its last state holds.
    /// </summary>
    public Vec3 Velocity => vodiBody.IsMoving ? vodiBody.CurrentBallState.Velocity : Vec3.Zero;

    /// <summary>
    /// FirstBounce counts steps, so multiplying by the step length gives a time: step 100 at 0.02
    /// seconds means 2 seconds into the flight. Without a flight path the answer is false.
    /// </summary>
    public bool PastFirstBounce => vodiBody.FlightPath is { } flight && vodiBody.FlightTime >= flight.TimeStep * flight.FirstBounce;

    public bool IsOnGreen => SittingSurface == SurfaceType.Green;

    public bool GetIsOnTee(GameContext context) =>
        (Position - context.GameManagement.TeeMarker.BallPoint.Position).LengthSquared <= OnTeeDistanceSquared;

    /// <summary>
    /// Lifts the ball by its radius so that it rests on the tee point instead of being centred in
    /// it.
    /// </summary>
    public Vec3 GetTeePosition(GameContext context) =>
        context.GameManagement.TeeMarker.BallPoint.Position + Vec3.Up * vodiBallInfo.VisualRadius;

    public void ReleaseBall(IBallFlight flight, GameContext context) => vodiBody.Go(flight, context);

    public void InitializeTimeScale(bool isPutting) => SetPace(isPutting, 0f);

    public void UpdateTimeScale(bool isPutting) => SetPace(isPutting, vodiBody.NormalizedFlightTime);

    public bool RollingIntoHoleSlowly(IBallFlight flight)
    {
        // A negative index means that the event does not occur in this flight. Dropping in is
        // preferred to crossing over the cup, and with neither the answer is false.
        int atCup = flight.RollIntoHoleIndex >= 0 ? flight.RollIntoHoleIndex : flight.CrossesOverHoleIndex;
        // Both sides are squared: with a limit of 2, a ball reaching the cup at 1.5 gives 2.25
        // against 4 and counts as slow.
        return flight.TotalTravelTime > 0f && atCup >= 0
            && flight[atCup].Velocity.LengthSquared <= MaxTenseVelocity * MaxTenseVelocity;
    }

    /// <summary>
    /// The order matters. The size is applied before the ball is teed up, because the tee position
    /// includes the radius, and the rotation comes last because it is measured from the ball's new
    /// position to the cup.
    /// </summary>
    public void StartingHole(string? logoId, GameContext context)
    {
        vodiBody.Clear();
        SetBallLogo(logoId);
        SetVodiBallVisualSize(vodiBallInfo.VisualRadius);
        ResetToTee(context);
        SetStartingRotation(context);
    }

    public void SetStartingRotation(GameContext context)
    {
        // The height difference is removed so that a raised or sunken cup does not tilt the ball.
        Vec3 fromCup = (Position - context.GameManagement.FlagHole.HoleSurfacePoint).WithY(0f);
        vodiBody.VisualBall.Rotation = Quat.LookRotation(fromCup) * Quat.Euler(StartingRotationOffset);
    }

    /// <summary>A logo that the player does not own is not shown.</summary>
    public void SetBallLogo(string? logoId)
    {
        Material material = usedBallMaterial ??= BallMaterial.Copy();
        material.Color = BallColor;
        // The old logo is cleared first, so it does not linger when the new one is empty, not
        // owned or still loading.
        material.SetTexture(LogoTexture, null);
        vodiBody.VisualBall.Require<MeshRenderer>().Material = material;
        if (!string.IsNullOrWhiteSpace(logoId)
            && ClubhouseLogos.Owned(SaveInstanceController.SaveGame).Exists(logo => logo.ID == logoId))
        {
            VideDizora.Instance.ClubhouseLogos.LoadSprite(logoId, this, PrintLogo);
        }
    }

    public void SetVodiBallVisualSize(float radius)
    {
        vodiBallInfo.VisualRadius = radius;
        vodiBody.SetBallSize(radius);
    }

    /// <summary>
    /// A putt may have left a slower or faster pace on the body, so it is put back to 1 here and in
    /// Skip.
    /// </summary>
    public void Stop()
    {
        vodiBody.Stop();
        vodiBody.TimeScale = 1f;
    }

    public void Skip()
    {
        vodiBody.Skip();
        vodiBody.TimeScale = 1f;
    }

    /// <summary>
    /// The position is set first because the tee test reads it back; a ball on the tee is then
    /// passed to ResetBallSink as such.
    /// </summary>
    public void ResetToPosition(Vec3 position, GameContext context)
    {
        Position = position;
        Stop();
        vodiBody.SittingSurface = context.GameManagement.GroundsKeeper.FindSurfaceType(position);
        vodiBody.ResetBallSink(GetIsOnTee(context));
    }

    public void ResetToTee(GameContext context) => ResetToPosition(GetTeePosition(context), context);

    public void SetActive(bool active) => vodiBody.SetActive(active);

    protected override void OnDestroy() => usedBallMaterial?.Destroy();

    /// <summary>
    /// A full shot, or a putt with no keys in its curve, is shown at normal speed. Otherwise the
    /// curve is read at the given progress, 0 at the start of the roll.
    /// </summary>
    private void SetPace(bool isPutting, float progress) =>
        vodiBody.TimeScale = isPutting && PuttingSpeedCurve.Count > 0 ? PuttingSpeedCurve.Evaluate(progress) : 1f;

    private void PrintLogo(Sprite? logo)
    {
        // Drawn art shares an atlas, whereas the ball needs a texture to itself.
        const int Pixels = 128;
        // The sprite arrives through a callback, by which time the ball may have been destroyed or
        // the load may have produced nothing.
        if (logo != null && !IsDestroyed && usedBallMaterial.Exists())
        {
            usedBallMaterial.SetTexture(LogoTexture, logo is VectorSprite art ? art.ToTexture(Pixels, Pixels) : logo.Texture);
        }
    }
}
