namespace Trellon.Messages;

/// <summary>
/// Update orders that give a press of the back key to whatever is in front. Overlays and screens come after these.
/// </summary>
public static class BackKeyOrder
{
    public const int SystemAlert = -300;
    public const int Dialog = -50;
}
