namespace Menu;

// TODO(menus): its angle and state
/// <summary>A page's place on the wheel.</summary>
public class MenuPageRotationTarget
{
    public MenuPageController MenuController = null!;
}
