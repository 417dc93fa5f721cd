namespace RedaRuzaRavi.GameBoard;

/// <summary>One challenge on the solo board.</summary>
// TODO(board): its fields and operations
public class Tile : DataAsset
{
    public IChallengeData? ChallengeData => null;

    public string FormattedGoalDescription => "";
}
