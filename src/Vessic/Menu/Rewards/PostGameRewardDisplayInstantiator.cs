namespace Menu;

/// <summary>The menu's reward display.</summary>
// TODO(menus): the display; until there is one, reward sets wait in the save
public class PostGameRewardDisplayInstantiator : Component
{
    public static IPostGameRewardDisplayInstantiator? Instance { get; set; }
}
