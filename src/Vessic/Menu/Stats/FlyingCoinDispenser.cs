/*
 * Releases a value as a series of coins that together carry exactly that value. FlyingCoinManager
 * calls Init once, which fixes the number of coins; OnUpdate then releases them on a timer and,
 * when none is left, waits DeletionLag before destroying the object. The coins share one
 * CoinPayout, and the first and last released pass their Awarded event on. If the object is
 * destroyed early, OnDestroy lands the unreleased remainder in one sum.
 */
namespace Menu;

/// <summary>One burst: splits a value into coins and lets them out one by one, on a squashed ring.</summary>
public class FlyingCoinDispenser : Component, StatsPulldownController.IPeekReason
{
    public const int HudSortOrder = 12010;

    private const float FirstCoinDelay = 0.1f;

    public FlyingCoin.CoinType Type;
    public Template<FlyingCoin> CoinPrefab = null!;
    public Curve FlyoutDistanceByCoinsDispensed = Curve.Constant(1);
    public float ReleaseLocationAsAPercentOfFlyoutVector;
    public float LogBase = 5;
    public float Factor = 0.2f;
    public float Addend = 1;
    public float ReleaseRateBase = 3;
    public float ReleaseRatePerCoin = 2;
    public float FlyoutRotationPerCoin = 133;
    public float FlyoutEllipsePinch = 2;
    public float DeletionLag = 3;
    public float DeletionHUDGrace = 1;

    private CoinPayout payout = null!;
    private int valueLeft;
    private int coinsLeft;
    private int totalCoins;
    private float releaseTimer;
    private float flyoutStartRotation;
    private float deletionTimer;

    public event Action? FirstCoinAwarded;

    public event Action? LastCoinAwarded;

    /// <summary>
    /// Coins leave faster while many wait: by default 1/9 second with three left, 1/5 with one.
    /// </summary>
    public float CurReleaseTime => 1 / (ReleaseRateBase + (ReleaseRatePerCoin * coinsLeft));

    public int CoinsFor(int value)
    {
        // The nudge keeps exact powers of the base from falling a coin short.
        var steps = (Maths.Max(Maths.Log(Factor * value), 0) / Maths.Log(LogBase)) + 1e-5f;
        // By default 125 gives log5(25) + 1 = 3 coins, and 3 gives one. The cap at value means
        // that no coin is worth nothing.
        return (int)Maths.Min(steps + Addend, value);
    }

    public void Init(int value, CoinPayout coinPayout)
    {
        payout = coinPayout;
        valueLeft = value;
        coinsLeft = totalCoins = CoinsFor(value);
        flyoutStartRotation = Rng.Range(0f, 360f);
        // This reads coinsLeft, so it must follow the count; it leaves about FirstCoinDelay to
        // wait before the first coin.
        releaseTimer = CurReleaseTime - FirstCoinDelay;
        StatsPulldownController.Instance?.AddPeekReason(this, SceneObject, StatsPeekReason.StandardBuffer, HudSortOrder);
    }

    public bool CausesPeek() => Type < FlyingCoin.CoinType.Custom && deletionTimer < DeletionLag + DeletionHUDGrace;

    protected override void OnUpdate()
    {
        if (coinsLeft > 0)
        {
            releaseTimer += Time.Delta;

            // At most one coin a frame: a slow frame lets the next out one frame later rather than two at once.
            if (releaseTimer >= Time.Delta && releaseTimer > CurReleaseTime)
            {
                ReleaseCoin();
            }

            return;
        }

        deletionTimer += Time.Delta;
        if (deletionTimer > DeletionLag)
        {
            SceneObject.Destroy();
        }
    }

    // What has not been let out yet must not stay hidden when the menu goes.
    protected override void OnDestroy()
    {
        if (coinsLeft > 0)
        {
            payout.Land(valueLeft);
            LastCoinAwarded?.Invoke();
        }
    }

    private void ReleaseCoin()
    {
        var index = totalCoins - coinsLeft;
        // Dividing by the coins still waiting puts the remainder in the later ones: 10 over three
        // coins goes out as 3, 3 and 4.
        var value = valueLeft / coinsLeft;
        valueLeft -= value;
        coinsLeft--;
        releaseTimer = 0;

        var distance = FlyoutDistanceByCoinsDispensed.Evaluate(index + 1) * FlyingCoinManager.Unit;
        var flyout = new Vec2(0, distance).Rotated(flyoutStartRotation + (FlyoutRotationPerCoin * index));
        flyout.Y /= FlyoutEllipsePinch;
        var coin = CoinPrefab.Instantiate(Transform);
        // Init takes this position as the start of the flight, so it must be set first.
        coin.Transform.Position = Transform.Position.XY + (flyout * ReleaseLocationAsAPercentOfFlyoutVector);
        coin.Init(value, Transform.Position.XY + flyout, payout);
        // A lone coin is both first and last and raises both events.
        if (index == 0)
        {
            coin.Awarded += () => FirstCoinAwarded?.Invoke();
        }

        if (coinsLeft == 0)
        {
            coin.Awarded += () => LastCoinAwarded?.Invoke();
        }
    }
}
