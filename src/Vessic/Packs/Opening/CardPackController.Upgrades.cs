/*
 * Raises a pack through its upgrade sequence before it is slotted, or by one offered upgrade. For
 * upgradeThenSlot packs, each dispensed tie becomes a wisp that adds to the luck indicator, and
 * the first anticipation starts when no tie is left or in flight. RollForPackUpgrade then either
 * plays the flash, which calls UpgradePack and leads to the next anticipation, or calls
 * EndUpgrades, which slots the pack. An offered upgrade shares the anticipation and flash but
 * skips the roll.
 */
using Audio;
using GameEffects;
using Ormel.Animation;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Cards;

// Tie tokens fly into the luck, and the pack then rolls its way up the upgrade sequence until a roll fails.
public partial class CardPackController
{
    public const string UpgradeFlashState = "Pack Upgrade Flash";

    private const float AdUpgradeSuspense = 1.5f;

    public PackLuckIndicator Upgrades_LuckIndicator = null!;
    public float Upgrades_RevealDelay = 0.5f;
    public Template<TieWisp> Upgrades_TieWispTemplate = null!;
    public Animator Upgrades_FlashAnimator = null!;
    public Animator Upgrades_TextAnimator = null!;
    public FxPackageController Upgrades_AnticipationShakeFX = null!;
    public FxPackageController Upgrades_UpgradeStartFX = null!;
    public FxPackageController Upgrades_UpgradeFlashFX = null!;

    private bool Upgrades_HasDoneReveal;
    private int wispsInFlight;
    private float Upgrades_LastWispDirection;
    private float Upgrades_LastRotationMultiplier = 1;

    public static IReadOnlyList<string> UpgradedTextStates { get; } = ["UpgradedText In 02", "UpgradedText In 03", "UpgradedText In 04"];

    /// <summary>
    /// Offset 1 before the first upgrade, 2 after one, and so on, so each step has its own fixed
    /// roll.
    /// </summary>
    public float RandomPackUpgradeRoll => RandomFloatFromSeedOffset(Upgrades_LuckIndicator.UpgradesSoFar + 1);

    /// <summary>
    /// Wisps in flight count too, or rolling could begin before the last ties have added their
    /// luck.
    /// </summary>
    private int TotalTiesNotAbsorbed => (TieDisplayer.Instance?.TiesLeftToDispense ?? 0) + wispsInFlight;

    private CardPack? NextPack => VideDizora.Instance.CardPackUpgrades.NextPackInUpgradeSequence(PackData);

    /// <summary>Depends on the pack's seed and the offset alone, so showing a pack again cannot change its luck.</summary>
    public float RandomFloatFromSeedOffset(int offset)
    {
        // The sum may overflow and wraps around, which still gives the same source for the same
        // seed and offset.
        var random = new RandomSource(unchecked(seed + offset));
        // ToArray makes all six draws in order, and the sixth is the result. Changing the number
        // of draws would change the roll of each seed.
        return Enumerable.Range(0, 6).Select(_ => random.Value).ToArray()[^1];
    }

    public void StartSendingTieWisps()
    {
        TieDisplayer.Instance?.StartDispensingTies();
        // With no ties to send, no wisp would ever land to start the upgrades, so the check is
        // also made here.
        UpgradeOnceTiesAreAbsorbed();
    }

    public void RollForPackUpgrade()
    {
        Upgrades_AnticipationShakeFX.ToggleAll(false);
        // An offered upgrade stops at the first test, so Roll neither runs nor writes to the
        // history.
        if (!PackUpgradesButton_DoingUpgrade && !Roll())
        {
            EndUpgrades();
            return;
        }

        Upgrades_FlashAnimator.Play(UpgradeFlashState, 0);
        Upgrades_UpgradeStartFX.TriggerAll();
    }

    /// <summary>Called by the upgrade flash at its brightest.</summary>
    public void UpgradePack()
    {
        // Looked up before PackData changes, because the waiting pack is found by its present type
        // and seed. It is then given the new type, so the save agrees with what is shown.
        var waiting = PackUpgradesButton_DoingUpgrade ? null : Pending.FindWaitingPack(PackData, seed);
        PackData = NextPack ?? PackData;
        waiting?.InventoryItem = PackData;
        ShowPack(RewardData.NoLevelOverride);
        Upgrades_UpgradeFlashFX.TriggerAll();
        MainMenuSoundPlayer.Instance?.PlayUpgradePack();
        if (PackUpgradesButton_DoingUpgrade)
        {
            FinishOfferedUpgrade();
        }
        else
        {
            // Saved before the next anticipation, so an upgrade already won does not depend on how
            // the next roll ends.
            SaveGame.SaveIfCurrent();
            StartNextUpgrade();
        }
    }

    private void UpdateUpgrades()
    {
        if (packResult == PackResult.upgradeThenSlot && !Upgrades_HasDoneReveal && timer > Upgrades_RevealDelay)
        {
            SetupPackUpgrades();
        }
    }

    private void SetupPackUpgrades()
    {
        // Set first so that UpdateUpgrades does not come here again and subscribe CreateTieWisp
        // twice.
        Upgrades_HasDoneReveal = true;
        Upgrades_LuckIndicator.RevealSelf();
        TieDisplayer.Instance?.OnTieDispense += CreateTieWisp;
    }

    private void CreateTieWisp()
    {
        var direction = 0f;
        // Draws until the direction is at least 3 from the last one, so successive wisps spread
        // out. At most 6 of the range's 19 is ruled out, so few draws are needed.
        while (Maths.Abs(direction - Upgrades_LastWispDirection) < 3)
        {
            direction = Rng.Range(-8.5f, 10.5f);
        }

        Upgrades_LastWispDirection = direction;
        wispsInFlight++;
        Upgrades_TieWispTemplate.Instantiate(CardStage)
            .Fly(TieDisplayer.Instance!.Transform.Position.XY, Upgrades_LuckIndicator.Transform, direction, AbsorbTieIntoLuck);
    }

    private void AbsorbTieIntoLuck()
    {
        wispsInFlight--;
        Upgrades_LuckIndicator.AbsorbTie();
        UpgradeOnceTiesAreAbsorbed();
    }

    private void UpgradeOnceTiesAreAbsorbed()
    {
        if (TotalTiesNotAbsorbed < 1)
        {
            StartNextUpgrade();
        }
    }

    private void StartNextUpgrade()
    {
        if (NextPack is not null)
        {
            MoveToUpgradeAnticipation();
        }
        else
        {
            EndUpgrades();
        }
    }

    private void MoveToUpgradeAnticipation()
    {
        ReverseRotations();
        Upgrades_AnticipationShakeFX.ToggleAll(true);
        MainMenuSoundPlayer.Instance?.PlayOpenPackFoilRustle();
        if (PackUpgradesButton_DoingUpgrade)
        {
            // Offered upgrades wait a fixed time here, as they do not use the luck indicator's
            // anticipation.
            CallAfter(AdUpgradeSuspense, RollForPackUpgrade);
        }
        else
        {
            Upgrades_LuckIndicator.StartAnticipation();
        }
    }

    /// <summary>Each anticipation leans the other way than the last, and by a new amount.</summary>
    private void ReverseRotations()
    {
        var multiplier = -Rng.Range(0.5f, 1) * Maths.Sign(Upgrades_LastRotationMultiplier);
        FxPackageController[] effects = [Upgrades_AnticipationShakeFX, Upgrades_UpgradeStartFX, Upgrades_LuckIndicator.FxAnticipationDust];
        foreach (var rotation in effects.SelectMany(effect => effect.GetAll<FxRotate>()))
        {
            // The curves already hold the last multiplier, so dividing by it keeps the result
            // relative to the starting curve. From 1 to -0.8 the factor is -0.8; from there to 0.5
            // it is -0.625. The size is at least 0.5, so this does not divide by zero.
            rotation.ValueCurve = rotation.ValueCurve.MultipliedCurve(multiplier / Upgrades_LastRotationMultiplier);
        }

        Upgrades_LastRotationMultiplier = multiplier;
    }

    private bool Roll()
    {
        var (luck, roll) = (Upgrades_LuckIndicator, RandomPackUpgradeRoll);
        // Written before luck.Upgrade, so the history shows the luck that this roll was measured
        // against.
        CardPackGenerator.AddHistory(packSource, FormattableString.Invariant(
            $"Rolling for pack upgrade {luck.UpgradesSoFar} with {luck.TiesSoFar} ties and seed {seed}. Need less than {luck.CurrentLuck} and got {roll}"));
        // A roll equal to the luck fails: with luck 0.4, 0.39 wins and 0.4 does not.
        var succeeds = roll < luck.CurrentLuck;
        EngineLog.Info(succeeds ? "Rolled success" : "Rolled failure");
        if (succeeds)
        {
            // Only a roll that the ties won is cheered; an upgrade paid for was certain.
            luck.Upgrade();
            Upgrades_TextAnimator.Play(Rng.Pick(UpgradedTextStates), 0);
        }

        return succeeds;
    }

    /// <summary>
    /// Reached by a failed roll and also when the sequence has no next pack. It drops the tie
    /// subscription before slotting, so later ties create no wisps for this pack.
    /// </summary>
    private void EndUpgrades()
    {
        Upgrades_LuckIndicator.FailAndAnimateOut();
        TieDisplayer.Instance?.OnTieDispense -= CreateTieWisp;
        StartSlottingPack();
    }
}
