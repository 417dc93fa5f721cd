namespace RedaRuzaRavi;

/// <summary>A newcomer's first opponents, as positions in <see cref="BeginnerGames"/>.</summary>
public class BeginnerGameSequence : DataAsset
{
    public List<int> GameOrder = [];
}
