/*
 * Adds a bundle's sprite and particle colours to the base display. SetupDisplay does not wait for
 * LoadPictureAsync, which finds the model, loads the sprite and raises the callback at the end.
 */
using Ormel.UI;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>A bundle's banner in the older store: its remote picture, value tagline and deal text.</summary>
public class StoreBundleDisplayOld : StoreItemDisplayOld, IInjectOnLoad
{
    public List<Image> Images = [];

    [InjectedProperty]
    public IBundleService BundleService { get; set; } = null!;

    public override void SetupDisplay(SaveGame saveGame, IStoreItem item, Action? callback)
    {
        // The callback is held back from the base, which would raise it before the picture is in.
        base.SetupDisplay(saveGame, item, null);
        LoadPictureAsync(item.ID, callback).FireAndForget();
    }

    private async Task LoadPictureAsync(string id, Action? callback)
    {
        var pointer = BundleService.FindPointer(id);
        // A pointer can lead the item to another model; without a usable identifier the item's own
        // ID serves.
        var modelId = pointer?.ModelIdentifier is { Length: > 0 } identifier ? identifier : id;
        var model = BundleService.FindModel(modelId);
        if (model?.BundleData?.ParticleColors is { } colors)
        {
            DisplayParticleColors = colors;
        }

        // The display may be destroyed during the load, so its existence is checked after the
        // await.
        if (model is not null && await model.LoadStoreSpriteAsync() is { } sprite && this.Exists())
        {
            Images.Where(image => image.Exists()).ToList().ForEach(image => image.Sprite = sprite);
        }

        if (this.Exists())
        {
            callback?.Invoke();
        }
    }
}
