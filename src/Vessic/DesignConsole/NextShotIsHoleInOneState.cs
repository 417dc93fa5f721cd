/// <summary>Whether the player's shots are replaced by a flight into the cup: never, the next one only, or all.</summary>
public enum NextShotIsHoleInOneState
{
    Disabled,
    EnabledForCurrentMatch,
    EnabledForAllMatches,
}
