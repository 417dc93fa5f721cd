using Ormel.UI;

namespace Menu;

/// <summary>Turns the wheel to a page by name, for a look at it, without making that page the target.</summary>
public class MenuConvenienceFunctions : Component
{
    public UiRect MainMenuObject = null!;

    public void RotateTo(string pageName)
    {
        if (MainMenuObject.Find(pageName) is UiRect page)
        {
            MainMenuObject.Angle = -page.Angle;
        }
    }
}
