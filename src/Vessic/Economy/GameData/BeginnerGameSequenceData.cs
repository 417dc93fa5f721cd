namespace RedaRuzaRavi;

/// <summary>Which prepared game a new player meets in each of the first versus games.</summary>
public class BeginnerGameSequenceData : DataAsset
{
    public List<int> GameOrder = [];
}
