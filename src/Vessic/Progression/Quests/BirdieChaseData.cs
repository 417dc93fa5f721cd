namespace RedaRuzaRavi;

/// <summary>The points that the birdie chase asks for, by level.</summary>
// TODO(quests): its fields and operations
public class BirdieChaseData : DataAsset
{
    public int StartLevel => int.MaxValue;

    public int PointsRequiredAtLevel(int level) => -1;
}
