namespace RedaRuzaRavi;

// TODO(progression): the counters
/// <summary>Counts launches, sessions and ads by the calendar.</summary>
public class ScheduleManager
{
    public ScheduleManager(SaveGame saveGame, ITimeSource timeSource)
    {
    }

    public void BecomeCurrentGame()
    {
    }

    public void ResignCurrentGame()
    {
    }

    public void WillSaveForPause()
    {
    }
}
