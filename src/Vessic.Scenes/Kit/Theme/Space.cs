namespace Vessic.Scenes;

/// <summary>Gaps and margins, in canvas units, on the 8-unit grid.</summary>
public static class Space
{
    public const float None = 0;
    public const float XS = 4;
    public const float S = 8;
    public const float M = 16;
    public const float L = 24;
    public const float XL = 32;

    /// <summary>The width that every canvas has at least.</summary>
    public const float ScreenWidth = 540;

    /// <summary>The height that every canvas has at least.</summary>
    public const float ScreenHeight = 960;

    /// <summary>The height of the bar across the top of the menus and of a hole.</summary>
    public const float TopBar = 64;
}
