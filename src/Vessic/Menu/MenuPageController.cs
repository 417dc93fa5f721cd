namespace Menu;

// TODO(menus): the page's life on the wheel
/// <summary>One page of the main menu.</summary>
public class MenuPageController : Component;
