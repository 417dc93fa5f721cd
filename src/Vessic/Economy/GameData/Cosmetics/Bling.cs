/*
 * Describes a cosmetic object that is bought through a store item and drawn from a model resource
 * found by name. Purchase must be set before PreferredStoreItems is read, because that property
 * takes the ID from it.
 */
using Ormel.Graphics;
using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>A cosmetic object.</summary>
public class Bling : InventoryItem
{
    public StoreItem Purchase = null!;

    /// <summary>The name of the resource with its model.</summary>
    public string prefab = "";

    public override string[] PreferredStoreItems => [Purchase.ID];

    public string[] PurchaseTags => ["Bling"];

    /// <summary>
    /// Purchase is passed by reference, so the helper can put another store item in the field.
    /// </summary>
    public override void RuntimeInitialize(string? after) =>
        InventoryItemStoreUtil.InitializeStoreItem(this, ref Purchase!, PurchaseTags, after + "Purchase");

    public void LoadPrefab(Action<Renderer?>? callback) => GetItemResourceLoader().LoadResource(prefab, callback);

    public void UnloadPrefab() => GetItemResourceLoader().UnloadResource(prefab);
}
