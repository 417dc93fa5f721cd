namespace RedaRuzaRavi;

/// <summary>How much a matchmaking factor weighs at one rank index.</summary>
public class PowerRank
{
    public int Rank;
    public float Power;
}
