/*
 * Loads a bundle's record on demand and builds its store, popup and tile pictures from it. The
 * sprite methods differ only in which image name they pick; LoadSpriteAsync first awaits
 * LoadDataAsync, so callers need not load the record themselves. Pictures are requested anew on
 * each call, while the record is kept.
 */
using Ormel.Graphics;
using RedaRuzaRavi;

namespace Menu.Store;

/// <summary>One bundle's record and pictures, fetched from content delivery once and shared by all its offerings.</summary>
public class BundleModel(string identifier, RCDDataLoader<BundleData> loader, OrmelContentDelivery contentDelivery)
{
    private Task? loading;

    public string Identifier => identifier;

    public BundleData? BundleData { get; private set; }

    public bool IsLoading => loading is not null;

    public Task LoadDataAsync()
    {
        // Callers that arrive during a load await the same task, so one fetch serves them all.
        if (loading is not null)
        {
            return loading;
        }

        return BundleData is not null ? Task.CompletedTask : loading = Load();
    }

    public Task<Sprite?> LoadStoreSpriteAsync() => LoadSpriteAsync(data => data.Store?.Image);

    public Task<Sprite?> LoadPopupSpriteAsync() => LoadSpriteAsync(data => data.Popup?.Image);

    public Task<Sprite?> LoadTileSpriteAsync() => LoadSpriteAsync(data => data.HomeScreenTile?.Image);

    public string GetBundleDataJsonForDebug() => PlainJson.Write(BundleData);

    public void SetBundleDataJsonForDebug(string json) => BundleData = PlainJson.Read<BundleData>(json);

    private async Task Load()
    {
        try
        {
            var result = await loader.Load(identifier);
            // A reported error is logged, not thrown, so callers must check BundleData for null
            // after awaiting.
            if (result.Error is { } error)
            {
                EngineLog.Warning("Failed to load bundle " + identifier + ": " + error);
            }
            else
            {
                BundleData = result.Data;
            }
        }
        finally
        {
            loading = null;
        }
    }

    private async Task<Sprite?> LoadSpriteAsync(Func<BundleData, string?> imageName)
    {
        await LoadDataAsync();
        if (BundleData is null)
        {
            EngineLog.Error("data wasn't loaded when trying to load a sprite");
            return null;
        }

        var name = imageName(BundleData);
        EngineLog.Assert(!string.IsNullOrWhiteSpace(name), "a bundle's image needs a name");
        // The extension is optional in the record: "deal" and "deal.png" both request "deal.png".
        var file = name!.EndsWith(".png", StringComparison.Ordinal) ? name : name + ".png";
        var image = await contentDelivery.RequestContentImage(BundleService.BundleFolderAddress + identifier + "/images/" + file);
        return image.Result is { } texture ? new Sprite(texture) : null;
    }
}
