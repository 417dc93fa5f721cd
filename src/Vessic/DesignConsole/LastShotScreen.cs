namespace RedaRuzaRavi;

// TODO(tuning): keeping the shot and showing it
/// <summary>The console's account of the last shot.</summary>
public class LastShotScreen
{
    public static void RecordShotInfo(
        SaveGame saveGame, GameContext context, IBallFlight flight, ClubItem club, int strokeIndex, Vec3 hitForce, float power, float putterAim)
    {
    }

    public static void SkippedBallFlight()
    {
    }
}
