using Menu.HomeScreenTiles.Controllers;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>The home tile of a remotely delivered bundle, copied from a template and filled from the bundle's record.</summary>
public class BundleStoreItemTileData : StoreItemTileData
{
    public const string StartTimeKey = "StartTime";
    public const string EndTimeKey = "EndTime";

    private Func<Task<Sprite?>>? spriteLoader;
    private RCDDatabaseItem? entry;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    public IStoreItem? BundleStoreItem { get; set; }

    public override IStoreItem? GetStoreItem() => BundleStoreItem ?? base.GetStoreItem();

    public BundleStoreItemTileData Copy() => DI.Instantiate(this);

    public void SetIdentifier(RCDDatabaseItem databaseItem)
    {
        entry = databaseItem;
        ID = databaseItem.ID;
        Name = "BundleStoreItemTileData_" + ID;
    }

    public void SetDatabaseItem(RCDDatabaseItem databaseItem, BundleData data, Func<Task<Sprite?>> loader)
    {
        spriteLoader = loader;
        if (string.IsNullOrWhiteSpace(databaseItem.Identifier))
        {
            return;
        }

        DisplayName = data.HomeScreenTile?.DisplayName ?? DisplayName;
        Subtext = data.HomeScreenTile?.Subtext ?? Subtext;
        if (!VideDizora.HomeScreenTiles.Contains(ID))
        {
            VideDizora.HomeScreenTiles.Insert(this);
        }

        (GetController() as IStoreItemTileController)?.RefreshTileDisplay();
    }

    /// <summary>
    /// The bundle's tile picture; a newer request for the same image wins. A picture or a record that cannot be fetched, such as
    /// while the services are down, gives way to the image's own fallback, or else to the deal picture of the tile's template.
    /// </summary>
    public override async Task<Sprite?> LoadDisplayImageAsync(Image target)
    {
        if (spriteLoader is null)
        {
            return await StandInAsync(target);
        }

        var request = target.SceneObject.GetOrAdd<BundleTileImageRequest>().Next();
        var sprite = await spriteLoader();
        if (!target.Exists() || !request.IsCurrent)
        {
            throw new TaskCanceledException("A newer picture was asked for");
        }

        return sprite ?? await StandInAsync(target);
    }

    private Task<Sprite?> StandInAsync(Image target) => target.SceneObject.Get<ConfigurableUIComponent>()?.FallbackImage is { } fallback
        ? Task.FromResult<Sprite?>(fallback)
        : base.LoadDisplayImageAsync(target);

    /// <remarks>A bundle tile is saved under its plain class name, which is what the repair of saved tiles looks for.</remarks>
    public override Dictionary<string, string> GetMetadata()
    {
        var metadata = base.GetMetadata();
        metadata[DataTypeKey] = nameof(BundleStoreItemTileData);
        if (entry is not null)
        {
            metadata[StartTimeKey] = entry.StartTime;
            metadata[EndTimeKey] = entry.EndTime;
        }

        return metadata;
    }
}
