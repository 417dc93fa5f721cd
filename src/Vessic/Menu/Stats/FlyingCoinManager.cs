using Audio;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Saving;
using UserData;
using static Menu.FlyingCoin;

namespace Menu;

/// <summary>
/// Sends bursts of coins to their counters. Balances are always right and only their display lags: credit the amount first, and
/// it is hidden until its coins land.
/// </summary>
public class FlyingCoinManager : Component
{
    private const float CurrencyTargetRise = 0.15f;

    public Template<FlyingCoinDispenser> BasicDispenserPrefab = null!;
    public Template<FlyingCoinDispenser> PremiumDispenserPrefab = null!;
    public Template<FlyingCoinDispenser> LuckTokenDispenserPrefab = null!;
    public Template<FlyingCoinDispenser> ExperienceDispenserPrefab = null!;
    public Template<FlyingCoinDispenser> RankDispenserPrefab = null!;
    public Template<FlyingCoinDispenser> CustomDispenserPrefab = null!;
    public Template<FlyingCoinDispenser> QuestDispenserPrefab = null!;
    public Template<FlyingCoinDispenser> EventPointsDispenserPrefab = null!;

    /// <summary>Null outside the menu.</summary>
    public static FlyingCoinManager? Instance { get => field.OrNull(); private set; }

    /// <summary>The pixels in one unit of the distances that flights are authored in.</summary>
    public static float Unit => Screen.Height / 10f;

    public Vec3 LuckTokenTargetPosition => Hud.LuckTokenRT.ScreenCenter;

    public Vec3 RankTargetPosition => Hud.RankRT.ScreenCenter;

    public Vec3 ExperienceTargetPosition => Hud.ExperienceRT.TransformPoint(Hud.ExperienceDisplayer.LeadingEdgeOffset);

    private static PulldownHUD Hud => PulldownHUD.Instance!;

    public Vec3 GetCurrencyTargetPosition(CurrencyType type) =>
        Hud.GetCurrency(type).FlyingCoinTarget.ScreenCenter + (Vec2.Up * (CurrencyTargetRise * Unit));

    /// <param name="completion">Runs when the last coin has landed, or at once if there is nothing to send.</param>
    public void DispenseCoins(
        CoinType type, int value, SaveGame saveGame, UiRect source, FlyingCoinCustomTarget? target = null, Action? completion = null)
    {
        if (value <= 0)
        {
            completion?.Invoke();
            return;
        }

        var dispenser = PrefabFor(type).Instantiate(OverlayManager.Instance.OverlayFromHudTransform);
        dispenser.Transform.Position = source.ScreenCenter;
        var payout = new CoinPayout(type, saveGame, target);
        payout.HoldBack(value);
        dispenser.Init(value, payout);
        dispenser.LastCoinAwarded += completion;
        if (type.IsCurrencyType())
        {
            dispenser.FirstCoinAwarded += () => MainMenuSoundPlayer.Instance?.PlayGetCurrency(type.ToCurrencyType());
        }
        else if (type == CoinType.Experience)
        {
            MainMenuSoundPlayer.Instance?.PlayGetCoins(type);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        RewardArrivals.Current = () => Instance is { } coins ? new RewardCoins(coins) : null;
    }

    private Template<FlyingCoinDispenser> PrefabFor(CoinType type) => type switch
    {
        CoinType.Basic => BasicDispenserPrefab,
        CoinType.Premium => PremiumDispenserPrefab,
        CoinType.LuckToken => LuckTokenDispenserPrefab,
        CoinType.Experience => ExperienceDispenserPrefab,
        CoinType.Rank => RankDispenserPrefab,
        CoinType.Quest => QuestDispenserPrefab,
        CoinType.EventPoints => EventPointsDispenserPrefab,
        _ => CustomDispenserPrefab,
    };
}
