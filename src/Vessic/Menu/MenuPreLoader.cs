namespace Menu;

// TODO(menu): load the home tiles' pictures and the pack slots' materials
/// <summary>Warms the menu's pictures behind the loading screen.</summary>
public class MenuPreLoader
{
    public void StartAction()
    {
    }

    public bool IsDone() => true;
}
