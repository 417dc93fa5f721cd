namespace Menu;

/// <summary>Tells the menu's navigation dots about page changes and news.</summary>
public class NavigationDotViewModel
{
    public event Action? PageChanged;

    public event Action<PageType>? PageHasNotifications;

    public enum PageType
    {
        Store,
        Inventory,
        Home,
        Clubhouse,
        Tournament,
    }

    public void ReportPageChanged() => PageChanged?.Invoke();

    public void ReportPageHasNotifications(PageType page) => PageHasNotifications?.Invoke(page);
}
