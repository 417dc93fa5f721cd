namespace RedaRuzaRavi;

/// <summary>The packs in upgrade order.</summary>
// TODO(packs): its fields and operations
public class CardPackUpgradeDatabase : ItemDatabase<CardPack, CardPack>;
