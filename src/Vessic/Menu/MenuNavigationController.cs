namespace Menu;

// TODO(menus): the wheel of pages; there never is one
/// <summary>Turns the main menu's pages.</summary>
public class MenuNavigationController : Component
{
    public static MenuNavigationController? Instance => null;

    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    public MenuPageRotationTarget? TargetPage => null;

    public System.Collections.IEnumerator ScrollToPageCoroutine(MenuPageController page, float viewTolerance)
    {
        yield break;
    }
}
