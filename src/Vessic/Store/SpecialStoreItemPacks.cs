namespace RedaRuzaRavi;

/// <summary>The special pack offers, which the store front lists before its random packs, in this order.</summary>
public class SpecialStoreItemPacks : DataAsset
{
    public List<SpecialStoreItem> Offers = [];
}
