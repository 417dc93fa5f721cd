using RedaRuzaRavi;

namespace DesignConsole;

public partial class PerformanceStatsCaptureObject
{
    /// <summary>A scripted shot test: the club it is played with, how far the finger pulls, and what it measures.</summary>
    public class SpecialStatTestGroup(
        StatAverage primary, StatAverage? secondary, ClubType.BroadClubCategory clubType, float inputPull)
    {
        public StatAverage PrimaryStatAverage { get; } = primary;

        public StatAverage? SecondaryStatAverage { get; } = secondary;

        public ClubType.BroadClubCategory ClubType { get; } = clubType;

        /// <summary>As a share of the distance from the ball's resting mark to its target mark.</summary>
        public float InputPull { get; } = inputPull;
    }
}
