namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Has the player drag a club into the bag.</summary>
public class TutorialScriptBagBuilding : TutorialScript
{
    public TutorialScriptBagBuilding(ClubItem club, int slot, MenuPageController? inventoryPage, Action? onComplete)
        : base(onComplete)
    {
    }
}
