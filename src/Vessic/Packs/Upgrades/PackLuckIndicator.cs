/*
 * Shows the upgrade chance and plays its effects around each roll. The reveal animation reports
 * back through an event, which has PackController start sending ties; AbsorbTie and Upgrade then
 * change the two counts from which CurrentLuck is worked out. StartAnticipation plays the suspense
 * and ends by asking PackController to roll. The result returns from outside as a call to Upgrade
 * or FailAndAnimateOut.
 */
using Audio;
using GameEffects;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;

namespace Cards;

/// <summary>The chance that the pack on screen upgrades. Ties raise it, and each success lowers it.</summary>
public class PackLuckIndicator : Component, IChecked
{
    public const string RevealState = "LuckReveal";
    public const string FailureState = "LuckFailure";

    public CardPackController PackController = null!;
    public Animator Animator = null!;
    public Label PercentageText = null!;
    public float AnticipationTime = 1;
    public float RingEmitDuration = 0.08f;
    public FxPackageController FxExpansionSnow = null!;
    public FxPackageController FxIdleTextParticles = null!;
    public FxPackageController FxUpgradePercentageSmash = null!;
    public FxPackageController FxAbsorbTie = null!;
    public FxPackageController FxFailure = null!;
    public FxPackageController FxDepartureInk = null!;
    public FxPackageController FxAnticipationRings = null!;
    public FxPackageController FxAnticipationDust = null!;

    public int TiesSoFar { get; private set; }

    public int UpgradesSoFar { get; private set; }

    /// <summary>
    /// Worked out afresh on each read, but the label is not bound to it: whatever changes a count
    /// must also rewrite PercentageText.
    /// </summary>
    public float CurrentLuck => VideDizora.Instance.PackUpgradeLuck.ChanceWith(TiesSoFar, UpgradesSoFar);

    public string LuckString => LuckText(CurrentLuck);

    // The hair added keeps a chance such as 0.45, which a float holds a little short, from reading 44.
    public static string LuckText(float luck) => $"{(int)((luck * 100) + 0.001f)}%";

    public void RevealSelf()
    {
        PercentageText.Text = LuckString;
        Animator.Play(RevealState);
    }

    public void AbsorbTie()
    {
        TiesSoFar++;
        PercentageText.Text = LuckString;
        FxAbsorbTie.TriggerAll();
        MainMenuSoundPlayer.Instance?.PlayGetStamp();
    }

    public void Upgrade()
    {
        UpgradesSoFar++;
        PercentageText.Text = LuckString;
        FxUpgradePercentageSmash.TriggerAll();
    }

    /// <summary>
    /// Both delays count from this call. With the defaults the rings stop emitting after 0.08
    /// seconds, and the dust stops at 1 second, just before the roll.
    /// </summary>
    public void StartAnticipation()
    {
        FxAnticipationDust.ToggleAll(true);
        FxAnticipationRings.ToggleAll(true);
        CallAfter(RingEmitDuration, () => FxAnticipationRings.ToggleAll(false));
        CallAfter(AnticipationTime, () =>
        {
            FxAnticipationDust.ToggleAll(false);
            PackController.RollForPackUpgrade();
        });
    }

    public void FailAndAnimateOut()
    {
        FxFailure.TriggerAll();
        FxIdleTextParticles.ToggleAll(false);
        Animator.Play(FailureState);
    }

    /// <summary>
    /// Meant to be fired by an event in the reveal animation, which FindProblems checks for;
    /// without that event the reveal would end and this call would not come.
    /// </summary>
    public void ReportRevealedAndReadyForTieWisps() => PackController.StartSendingTieWisps();

    public void TriggerExpansionSnow() => FxExpansionSnow.TriggerAll();

    public void ToggleTextParticles() => FxIdleTextParticles.ToggleAll(true);

    public void TriggerDepartureInk() => FxDepartureInk.TriggerAll();

    public IEnumerable<string> FindProblems() =>
        [.. Animator.MissingEvents(RevealState, ReportRevealedAndReadyForTieWisps), .. Animator.MissingStates(FailureState)];
}
