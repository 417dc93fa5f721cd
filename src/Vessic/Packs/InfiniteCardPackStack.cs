namespace RedaRuzaRavi;

/// <summary>A reward that stands for the next pack of a repeating list.</summary>
// TODO(packs): its fields and operations
public class InfiniteCardPackStack : InventoryItem
{
    public CardPack? Pop(SaveGame saveGame) => null;
}
