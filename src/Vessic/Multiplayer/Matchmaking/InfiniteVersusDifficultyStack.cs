using UserData;

namespace RedaRuzaRavi;

/// <summary>The rhythm of easier and harder opponents: an opening, and then a loop.</summary>
public class InfiniteVersusDifficultyStack : DataAsset
{
    public float[] TopOfStack = [];
    public float[] LoopedStack = [];

    public float Get(int index) =>
        index < TopOfStack.Length ? TopOfStack[index] : LoopedStack[(index - TopOfStack.Length) % LoopedStack.Length];

    public float Peek(int index) => Get(index);

    /// <summary>Only wins move a player through the opening.</summary>
    public float Peek(SaveGame saveGame)
    {
        StatisticsData record = saveGame.GameData.Statistics;
        return Get(record.VsWins < TopOfStack.Length ? record.VsWins : record.VsWins + record.VsLosses + record.VsTies);
    }
}
