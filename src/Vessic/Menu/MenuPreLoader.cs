using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>
/// Warms the menu's pictures behind the loading screen while the menu's scene is built. Neither a failure nor a slow load holds the menu up for good.
/// </summary>
public class MenuPreLoader
{
    public const float TimeLimitSeconds = 45;

    private readonly List<SceneObject> loadObjects = new(6);
    private float startTime;

    public void StartAction()
    {
        startTime = Time.Now;
        if (VessicSaveManager.Instance?.CurrentSaveGame is not { } saveGame)
        {
            return;
        }

        foreach (var tile in saveGame.HomeScreenTiles.CurrentTiles.Where(tile => tile.Exists()))
        {
            LoadTileImage(tile).FireAndForget();
        }

        foreach (var pack in saveGame.GameData.PackSlotData.Slots.Select(slot => slot.Pack).OfType<CardPack>())
        {
            LoadPackMaterial(pack);
        }
    }

    public bool IsDone()
    {
        if (Time.Now - startTime >= TimeLimitSeconds)
        {
            loadObjects.ForEach(loader => loader.OrNull()?.Destroy());
        }

        return !loadObjects.Exists(loader => loader.Exists());
    }

    private async Task LoadTileImage(TileData tile)
    {
        var loader = CreateLoadObject();
        try
        {
            await tile.LoadDisplayImageAsync(loader.SceneObject.Add(new Image { Color = Color.Clear }));
        }
        catch (OperationCanceledException)
        {
            // The tile will load its own picture when it is shown.
        }
        catch (Exception error)
        {
            Log.CrashlyticsLogThrownException(error);
        }

        loader.DestroySelf();
    }

    private void LoadPackMaterial(CardPack pack)
    {
        var loader = CreateLoadObject();
        try
        {
            pack.LoadDisplayMaterial(loader.SceneObject.Add(new RawImage { Color = Color.Clear }), -1, loader.DestroySelf);
        }
        catch (Exception error)
        {
            Log.CrashlyticsLogThrownException(error);
            loader.DestroySelf();
        }
    }

    private LoadObjectDestroyer CreateLoadObject()
    {
        var loader = new SceneObject(nameof(MenuPreLoader), new UiRect());
        loader.Transform.Position = new Vec3(0, -10000, 0);
        loadObjects.Add(loader);
        return loader.Add<LoadObjectDestroyer>();
    }

    /// <summary>Removes its load object when the load has ended.</summary>
    public class LoadObjectDestroyer : Component
    {
        public void DestroySelf() => SceneObject.OrNull()?.Destroy();
    }
}
