using GameEffects;
using Ormel.Animation;

namespace Cards;

/// <summary>The effects with which a card of one rarity is revealed.</summary>
public class CardpackCardFxReference : Component, IChecked
{
    public const string ChargeState = "Charge";
    public const string BurstState = "Burst";
    public const string FadeState = "Fade";

    /// <summary>Toggled on while the card is about to turn.</summary>
    public FxPackageController ChargeFx = null!;
    public FxPackageController ImpactFx = null!;
    public FxPackageController ShineFx = null!;

    /// <summary>The light behind the card.</summary>
    public Animator Halo = null!;

    /// <summary>How fast the card winds up to turn. The rarer it is, the longer the wait.</summary>
    public float ChargeSpeed = 1;

    public IEnumerable<string> FindProblems() => Halo.MissingStates(ChargeState, BurstState, FadeState);
}
