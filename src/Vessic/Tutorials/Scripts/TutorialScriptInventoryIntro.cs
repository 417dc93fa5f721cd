namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Introduces the collection.</summary>
public class TutorialScriptInventoryIntro : TutorialScript
{
    public TutorialScriptInventoryIntro(MenuPageController? inventoryPage, TutorialData data, VessicSaveManager saveManager)
    {
    }
}
