/*
 * Moves one coin through its flight and pays out its value at the end. The spawner places the coin
 * and then calls Init, which must come before the first update because it sets the payout and the
 * flight time. OnUpdate runs the fly-out, then the fly-in towards a destination it reads afresh
 * each frame, and falls back to shrinking when there is none. Both endings destroy the object, and
 * OnDestroy hands the value to CoinPayout through GiveValue.
 */
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>A coin that springs out and then flies to its counter. However it ends, it delivers its value once.</summary>
public class FlyingCoin : UiComponent
{
    public CoinType Type;
    public Curve FlyoutXCurve = Curve.Linear();
    public Curve FlyoutYCurve = Curve.Linear();
    public Curve FlyoutRotCurve = Curve.Constant(0);
    public Curve FlyoutScaleCurve = Curve.Constant(1);
    public Curve FlyinXCurve = Curve.Linear();
    public Curve FlyinYCurve = Curve.Linear();
    public Curve FlyinRotCurve = Curve.Constant(0);
    public Curve FlyinScaleCurve = Curve.Constant(1);
    public Graphic WhiteCoverImage = null!;
    public Curve WhiteCoverOpacCurve = Curve.Constant(0);
    public List<ParticleSystem> ParticlesToStop = [];
    public float ParticleStopProgress;
    public float ChaseSpeed = 8;
    public float FlyoutTime = 1;
    public float FlyinBaseTime = 0.5f;
    public float FlyinTimePerScreenLength = 1;
    public float DeletionDistanceThreshold = 0.1f;
    public float RotationAdditionRange = 10;
    public float RotationMultiplicationMin = 0.5f;
    public float RotationMultiplicationMax = 1.5f;
    public float shrinkOutSpeed = 12;
    public float shrinkOutTime = 1;

    private CoinPayout? payout;
    private int value;
    private Vec2 startPosition;
    private Vec2 flyoutPosition;
    private float flyoutTimer;
    private float flyinTimer;
    private float flyinTotalTime;
    private float rotationAdd;
    private float rotationMult;
    private bool particlesHaveStopped;
    private bool shrinkingOut;

    public event Action? Awarded;

    /// <summary>
    /// The order matters: FlyingCoinDispenser.CausesPeek compares with Custom, so a type placed
    /// before it holds the top bar in view.
    /// </summary>
    public enum CoinType
    {
        Basic,
        Premium,
        LuckToken,
        Experience,
        Rank,
        Custom,
        Quest,
        EventPoints,
    }

    public float FlyoutProgress => flyoutTimer / FlyoutTime;

    /// <summary>
    /// Not clamped: it can pass 1 while the coin, which trails its curve, is still on the way.
    /// </summary>
    public float FlyinProgress => flyinTimer / flyinTotalTime;

    public void Init(int coinValue, Vec2 flyoutTo, CoinPayout coinPayout)
    {
        (value, flyoutPosition, payout) = (coinValue, flyoutTo, coinPayout);
        startPosition = Transform.Position.XY;
        Transform.LocalScale = Vec3.One * FlyoutScaleCurve.Evaluate(0);
        rotationAdd = Rng.Range(-RotationAdditionRange, RotationAdditionRange);
        rotationMult = Rng.Range(RotationMultiplicationMin, RotationMultiplicationMax);

        // A coin with nowhere to land shrinks where it appears rather than springing out first.
        if (payout.Destination is not { } destination)
        {
            ShrinkOut();
            return;
        }

        // With the default times, a flight of half a screen height gets 0.5 + 1 * 0.5 = 1 second.
        flyinTotalTime = FlyinBaseTime + (FlyinTimePerScreenLength * Vec2.Distance(flyoutPosition, destination.XY) / Screen.Height);
    }

    public void GiveValue()
    {
        if (payout is { } unpaid)
        {
            // Clearing the payout before landing makes a second call pay nothing. After an early
            // call, OnUpdate finds no destination once the fly-out is over and shrinks the coin.
            payout = null;
            unpaid.Land(value);
            Awarded?.Invoke();
        }
    }

    protected override void OnUpdate()
    {
        if (shrinkingOut)
        {
            Transform.LocalScale = Vec3.One * MathUtilities.Decay(Transform.LocalScale.X, Time.Delta, shrinkOutSpeed);
        }
        else if (flyoutTimer <= FlyoutTime)
        {
            FlyOut();
        }
        else if (payout?.Destination is { } destination)
        {
            FlyIn(destination.XY);
        }
        else
        {
            ShrinkOut();
        }
    }

    protected override void OnDestroy() => GiveValue();

    private void ShrinkOut()
    {
        // The flag keeps OnUpdate from coming back here; the value is paid when the delayed
        // destruction runs OnDestroy.
        shrinkingOut = true;
        SceneObject.Destroy(shrinkOutTime);
    }

    private void FlyOut()
    {
        flyoutTimer += Time.Delta;
        var progress = FlyoutProgress;
        Chase(startPosition, flyoutPosition, new Vec2(FlyoutXCurve.Evaluate(progress), FlyoutYCurve.Evaluate(progress)));
        Pose(FlyoutRotCurve.Evaluate(progress), FlyoutScaleCurve.Evaluate(progress));
        WhiteCoverImage.Color = Color.White.WithAlpha(WhiteCoverOpacCurve.Evaluate(progress));
        if (!particlesHaveStopped && progress > ParticleStopProgress)
        {
            particlesHaveStopped = true;
            ParticlesToStop.ForEach(particles => particles.Stop());
        }
    }

    private void FlyIn(Vec2 destination)
    {
        flyinTimer += Time.Delta;
        var progress = FlyinProgress;
        Chase(flyoutPosition, destination, new Vec2(FlyinXCurve.Evaluate(progress), FlyinYCurve.Evaluate(progress)));
        Pose(FlyinRotCurve.Evaluate(progress), FlyinScaleCurve.Evaluate(progress));
        // Arrival is judged by distance, not progress. The default 0.1 is a hundredth of the
        // screen height, about 11 pixels at 1080.
        if (Vec2.Distance(Transform.Position.XY, destination) < DeletionDistanceThreshold * FlyingCoinManager.Unit)
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Each axis has its own blend: from (0, 0) to (100, 40) with (0.5, 0.25) aims at (50, 10). The
    /// coin covers only part of the way to that point, about 0.13 of it at speed 8 and 60 frames a
    /// second, so it trails the curve.
    /// </summary>
    private void Chase(Vec2 from, Vec2 to, Vec2 blend) =>
        Transform.Position = Vec2.Lerp(Transform.Position.XY, from + ((to - from) * blend), ChaseSpeed * Time.Delta);

    private void Pose(float turn, float scale)
    {
        UiRect.Angle = (turn * rotationMult) + rotationAdd;
        Transform.LocalScale = Vec3.One * scale;
    }
}
