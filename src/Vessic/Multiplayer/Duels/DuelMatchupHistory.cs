using Trellon.Saving;

namespace Network;

/// <summary>The local player's duel results against one opponent.</summary>
public class DuelMatchupHistory : ReflectionSerializable
{
    [Optional]
    public int Wins;

    [Optional]
    public int Losses;
}
