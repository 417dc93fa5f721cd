namespace Menu;

/// <summary>The sorting orders of the shared canvases. Menus and the play interface draw below all of them.</summary>
public static class SortOrders
{
    public const int FrozenScreen = 5050;
    public const int MenuUnderHud = 5100;
    public const int MenuHud = 5200;
    public const int MenuOverHud = 5300;
    public const int GameDialogs = 5600;
    public const int PackSummary = 11005;
    public const int Tutorial = 11200;
    public const int PlayTutorial = 12000;
    public const int PlayOverlays = 12010;
    public const int LoadingScreen = 12500;
    public const int Toasts = 14000;
    public const int HouseAds = 19000;
    public const int SystemAlerts = 20000;
    public const int AdFilm = 21000;
    public const int AdFilmChrome = 21010;
}
