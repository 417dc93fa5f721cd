using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

/// <summary>Marks every premium avatar of the live save seen or unseen, whichever save the console browses.</summary>
public class AvatarScreen : DesignConsoleScreen
{
    public AvatarScreen()
    {
        AddText("<b>Premium Avatars</b>");
        AddButton("Set All Premium Avatars Seen", () => SaveInstanceController.SaveGame.AvatarManager.SetAllPremiumAvatarsSeen(true));
        AddButton("Set All Premium Avatars Unseen", () => SaveInstanceController.SaveGame.AvatarManager.SetAllPremiumAvatarsSeen(false));
    }
}
