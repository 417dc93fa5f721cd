using Trellon.Config.Ormel;
using UserData;

namespace RedaRuzaRavi;

/// <summary>A reward that stands for the next pack of a repeating list.</summary>
public class InfiniteCardPackStack : InventoryItem
{
    public CardPack[] LoopedStack = [];

    /// <summary>The player's next pack, which moves their place in the list on.</summary>
    public CardPack Pop(SaveGame saveGame)
    {
        var progress = saveGame.GameData.InfiniteStackProgress;
        var taken = progress.GetValueOrDefault(ID);
        progress[ID] = taken + 1;
        return Get(taken);
    }

    public CardPack Get(int index) => LoopedStack[index % LoopedStack.Length];
}
