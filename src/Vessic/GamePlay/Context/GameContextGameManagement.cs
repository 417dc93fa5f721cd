namespace GamePlay;

// TODO(play): the other links
/// <summary>Links to the objects that play the current hole.</summary>
public class GameContextGameManagement
{
    public IVodiPlayer? VodiPlayer { get; set; }
    public FlagHole? FlagHole { get; set; }
    public GroundsKeeperControl? GroundsKeeper { get; set; }
}
