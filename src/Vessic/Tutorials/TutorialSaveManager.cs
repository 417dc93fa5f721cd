namespace Tutorials;

// TODO(tutorials): tutorial progress; none is ever left
/// <summary>The saved side of the tutorials.</summary>
public class TutorialSaveManager(SaveGame saveGame)
{
    public Tutorial NextUnfinishedFTUETutorial => Tutorial.NoFTUETutorial;

    public bool HasSeenTip(int index) => BitSetUtil.IsBitSet(saveGame.GameData.TutorialSaveData.LoadingScreenTipsSeen, index);

    public void SetTipSeen(int index) => BitSetUtil.SetBit(saveGame.GameData.TutorialSaveData.LoadingScreenTipsSeen, index);

    public void RecordFirstVsGameEvent(string eventName)
    {
    }
}
