using RedaRuzaRavi;
using Trellon.Util;

namespace Cards;

/// <summary>Keeps the art of some packs loaded for as long as it exists.</summary>
public class CardPackAssetCache : Component
{
    /// <summary>Pack IDs, or paths that end in them.</summary>
    public List<string> CardPacks = [];

    private readonly List<CardPack> loadedPacks = [];

    protected override void OnCreate()
    {
        loadedPacks.AddRange(CardPacks.Select(Path.GetFileNameWithoutExtension).Select(VideDizora.Instance.Inventory.Get).OfType<CardPack>());
        loadedPacks.ForEach(pack => pack.LoadAndReserveAllMaterials());
    }

    protected override void OnDestroy() => loadedPacks.ForEach(pack => pack.ReleaseAllMaterials());
}
