/*
 * Shows the banked boost time as a bar with a ticking clock, and adds to it when a rewarded ad is
 * watched. ButtonClick checks for room, notes the pending reward and displays the ad; its callback
 * buys the boost into the save and sends coins toward the bar. The save gains the time at once,
 * while flyingCoinValueNotCollected holds it back from the bar until the coins land. OnUpdate
 * eases curFill toward that held-back value, and the time text, clock speed and captions all
 * follow curFill.
 */
using Ads;
using GameEffects;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config.Ormel;
using Trellon.Util;
using UserData;

namespace Cards;

/// <summary>Banks hours of doubled pack timers, one rewarded ad at a time.</summary>
public class SpeedUpOverlay : OverlayController
{
    private const float DegreesPerTick = -6;
    /// <summary>
    /// In boosts, not hours: if one boost lasts 4 hours, an ad is refused once less than 24 minutes
    /// of room remain.
    /// </summary>
    private const float LeastCapacity = 0.1f;

    public OverlayButton Button = null!;
    public AssetRef<AdViewStoreItem> AdBasedPurchase = AssetRef<AdViewStoreItem>.None;
    public UiRect ClockRT = null!;
    public UiRect NeedleAnchor = null!;
    public float NeedleSpeed = 10;
    public List<FxPackageController> TickFX = [];
    public Label TimerSpeedValueText = null!;
    public TextGhostEchoes SpeedValueEchoes = null!;
    public Label ButtonLabel = null!;
    public Gradient ValueTextColor = new();
    public ProgressBar Bar = null!;
    public int MaxHours = 12;

    /// <summary>Where the coins land, in widths of the bar from its middle.</summary>
    public float PositionOffsetAdd = -0.42f;
    public float PositionOffsetMult = 1;
    public float ChaseFillSpeed = 8;
    public int FlyingCoinValue = 100;

    private float clockTimer;
    private float targetNeedleRotation;
    private float curNeedleRotation;
    private float valueTextProgress;
    private float curFill;
    private int flyingCoinValueNotCollected;
    /// <summary>
    /// Longer than the default bar can hold, so the first update finds a difference and writes the
    /// text.
    /// </summary>
    private TimeSpan displayedTime = TimeSpan.FromDays(1);

    private static SaveGame SaveGame => SaveInstanceController.SaveGame;

    private static IncentivizedAd SpeedUpAd => VideDizora.Instance.AdData.PackSlotSpeedBoost;

    private static TimeSpan TimeLeft => SaveGame.BoostTimeLeft();

    /// <summary>
    /// Loaded on first use and then kept. The item's first expirable has to be a DurationItem, or
    /// the cast throws.
    /// </summary>
    private DurationItem Boost => field ??= (DurationItem)AdBasedPurchase.Load()!.Expirables[0];

    private TimeSpan MaxTime => TimeSpan.FromHours(MaxHours);

    private float SingleBoostDuration => Boost.Duration;

    private float BarFillPct => Maths.Clamp01((float)(TimeLeft / MaxTime));

    /// <summary>
    /// Negative, because it is added to the fill. A 4-hour boost on a 12-hour bar is a third of it,
    /// so each of 100 coin units hides about 0.0033.
    /// </summary>
    private float BarPctOffsetPerCoinNotCollected => -SingleBoostDuration / (float)MaxTime.TotalSeconds / FlyingCoinValue;

    /// <summary>Leaves out the time whose coins are still flying.</summary>
    private float FinalBarFill => Maths.Clamp01(BarFillPct + (BarPctOffsetPerCoinNotCollected * flyingCoinValueNotCollected));

    public void ButtonClick() => WatchAd();

    /// <summary>
    /// Coins can land after the overlay is gone, hence the existence check. The count stops at 0
    /// because a partial share sets aside less than the coins carry: for half a boost, 50 against
    /// 100.
    /// </summary>
    public void ReceiveCoin(int value)
    {
        if (this.Exists())
        {
            flyingCoinValueNotCollected = Math.Max(flyingCoinValueNotCollected - value, 0);
            Bar.FxQuantityKick.ForEach(kick => kick.TriggerAll());
        }
    }

    public Vec3 ParticleTargetPosition()
    {
        // The landing point follows the filled end. At a fill of 0.5 it is -0.42 + 0.42 = 0, the
        // middle of the bar; at 1 it is 0.5, the right edge; below 0.08 it stays at -0.42.
        var along = PositionOffsetAdd + (PositionOffsetMult * Maths.Max(0, curFill - 0.08f));
        return Bar.UiRect.ScreenCenter + (Vec2.Right * along * Bar.UiRect.Width * Bar.UiRect.LossyScale.X);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Bar.FadeInBar();
        curFill = FinalBarFill;
        Button.SetAllTextStrings($"ADD {SingleBoostDuration / 3600:0} HOURS");
        Button.SetIdle();
        // All three angles start equal, so the needle opens at rest on the current second: 15
        // gives -90 degrees.
        NeedleAnchor.Angle = curNeedleRotation = targetNeedleRotation = GameTime.Now.Second * DegreesPerTick;
        Log.CrashlyticsLog("Opened SpeedUpOverlay");
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        curFill = MathUtilities.DecayToward(curFill, FinalBarFill, Time.Delta, ChaseFillSpeed);
        ShowFill();
        if (TimeUtil.UpdateTimespanUnits(MaxTime * curFill, 3, ref displayedTime))
        {
            Bar.Text.Text = TimeUtil.StringFromTimespan(MaxTime * curFill, 3, showSmallestEmptyUnits: true);
        }

        // The fill only eases toward 0, so a small threshold decides when it counts as empty; on a
        // 12-hour bar it is about 4 seconds.
        var boosted = curFill > 0.0001f;
        RunClock(boosted ? 2 : 1);
        ShowSpeed(boosted);
    }

    // The bar redraws its own value every frame, so that value has to be the fill, not only this frame's picture.
    private void ShowFill()
    {
        Bar.SetBarPercent(curFill);
        Bar.SetBarToPercent(curFill);
    }

    private void RunClock(float speed)
    {
        clockTimer += speed * Time.Delta;
        if (clockTimer >= 1)
        {
            clockTimer = 0;
            // The target keeps falling past -360 rather than wrapping, so the needle never swings
            // backwards through a full turn.
            targetNeedleRotation += DegreesPerTick;
            TickFX.ForEach(static tick => tick.TriggerAll());
        }

        curNeedleRotation = MathUtilities.DecayToward(curNeedleRotation, targetNeedleRotation, Time.Delta, speed * NeedleSpeed);
        NeedleAnchor.Angle = curNeedleRotation;
    }

    private void ShowSpeed(bool boosted)
    {
        TimerSpeedValueText.Text = boosted ? "x2" : "x1";
        ButtonLabel.Text = boosted ? "ADD MORE TIME" : "SPEED UP YOUR PACKS";
        if (boosted)
        {
            SpeedValueEchoes.Play();
        }
        else
        {
            SpeedValueEchoes.Stop();
        }

        valueTextProgress = MathUtilities.DecayToward(valueTextProgress, boosted ? 1 : 0, Time.Delta, 8);
        TimerSpeedValueText.Color = ValueTextColor.Evaluate(valueTextProgress);
    }

    private void WatchAd()
    {
        // Room left, counted in boosts: with 10 of 12 hours banked and a 4-hour boost it is 0.5.
        var capacityLeft = (float)(MaxTime - TimeLeft).TotalSeconds / SingleBoostDuration;
        if (capacityLeft < LeastCapacity)
        {
            Button.DoFailureFX();
            ToastManager.PopToast("The bar is almost full! Come back later!");
            return;
        }

        // Held in locals so that the callback credits the same save that received the pending
        // entry, even if the current one changes during the ad. The entry is saved before the ad
        // is displayed, and removed whatever the outcome.
        var (saveGame, boost) = (SaveGame, Boost);
        var owed = saveGame.GameData.AdPendingData.AddPendingData(boost.ID);
        saveGame.SaveIfCurrent();
        SpeedUpAd.Display(Finish, shouldRewardIfNoAdFill: false);

        void Finish(bool rewarded)
        {
            saveGame.GameData.AdPendingData.RemovePendingData(owed);
            if (rewarded)
            {
                saveGame.Expirables.PurchaseInGame(boost);
                SendTimeCoins(Maths.Min(capacityLeft, 1));
            }

            saveGame.SaveIfCurrent();
        }
    }

    private void SendTimeCoins(float share)
    {
        if (this.Exists() && FlyingCoinManager.Instance is { } coins)
        {
            // Runs in the same call as the purchase, before another frame can show the new time,
            // so the bar does not jump ahead of the coins.
            flyingCoinValueNotCollected += (int)(share * FlyingCoinValue);
            var bar = new FlyingCoinCustomTarget(ParticleTargetPosition, ReceiveCoin);
            coins.DispenseCoins(FlyingCoin.CoinType.Custom, FlyingCoinValue, SaveGame, ClockRT, bar, null);
        }
    }
}
