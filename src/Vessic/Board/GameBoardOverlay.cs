namespace Menu;

// TODO(board): the screen
/// <summary>The solo board.</summary>
public class GameBoardOverlay : OverlayController
{
    public void Init(SaveGame saveGame)
    {
    }
}
