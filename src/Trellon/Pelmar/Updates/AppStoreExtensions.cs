namespace Trellon.Pelmar;

/// <summary>The stores from which the game can be had.</summary>
public static class AppStoreExtensions
{
    /// <summary>Opens the game's page in the store of this build's app variation.</summary>
    public static void OpenCurrentStore()
    {
        // TODO(backend): OpenStore, with the store of the app instance manager's variation
    }
}
