using Tutorials;
using static Cards.CardPackController;

namespace Cards;

/// <summary>Adjusts what becomes of a pack to what is possible now.</summary>
public static class CardPackResultModification
{
    public static PackResult ModifiedPackResult(PackResult result, TutorialManager tutorialManager) => result switch
    {
        _ when result.IsSlotBound && !PackSlotManager.HasRoom => PackResult.openNow,
        PackResult.upgradeThenSlot when !tutorialManager.DoneWithFTUE => PackResult.slotNow,
        _ => result,
    };
}
