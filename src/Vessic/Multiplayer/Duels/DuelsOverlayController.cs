namespace Menu;

// TODO(duels): the screen
/// <summary>The duels overlay.</summary>
public class DuelsOverlayController : OverlayController
{
    public void InitializeOnPage(int page)
    {
    }
}
