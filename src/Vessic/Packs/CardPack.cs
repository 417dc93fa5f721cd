namespace RedaRuzaRavi;

/// <summary>A pack of cards.</summary>
// TODO(packs): its fields and operations
public class CardPack : InventoryItem;
