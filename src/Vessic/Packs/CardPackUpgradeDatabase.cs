using Trellon.Config.Ormel;
using Tutorials;

namespace RedaRuzaRavi;

/// <summary>The packs in upgrade order: each is the upgrade of the one before.</summary>
public class CardPackUpgradeDatabase : ItemDatabase<CardPack, CardPack>
{
    /// <summary>Which pack a win starts from once the first-time flow is over. Until then it is the first.</summary>
    public int VersusGameBasePackIndex = 1;

    public CardPack BaseCardPack(TutorialManager tutorialManager) => Items[tutorialManager.DoneWithFTUE ? VersusGameBasePackIndex : 0]!;

    public CardPack? NextPackInUpgradeSequence(CardPack pack) => LiveItems.SkipWhile(other => other != pack).ElementAtOrDefault(1);
}
