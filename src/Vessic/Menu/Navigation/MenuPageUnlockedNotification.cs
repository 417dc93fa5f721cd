using Trellon.Util;

namespace Menu;

/// <summary>The player has taken the cover off a page.</summary>
public sealed class MenuPageUnlockedNotification(object? sender, string pageName)
    : Notification(nameof(MenuPageUnlockedNotification), sender)
{
    public string PageName => pageName;
}
