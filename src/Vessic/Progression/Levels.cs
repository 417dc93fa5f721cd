namespace RedaRuzaRavi;

/// <summary>The player level table. Entry n describes level n.</summary>
public class Levels : DataAsset
{
    public List<Level> levelList = [];

    /// <summary>The requirements are written as running totals.</summary>
    public bool ShowCumulative;

    /// <summary>The experience that completes the level; out of reach beyond the table.</summary>
    public int GetExpForLevel(int level)
    {
        if (level >= levelList.Count)
        {
            return int.MaxValue;
        }

        if (ShowCumulative)
        {
            SwitchToIndividual();
        }

        return levelList[level].ExpRequired;
    }

    public void SwitchToIndividual()
    {
        ShowCumulative = false;
        for (var i = levelList.Count - 1; i > 0; i--)
        {
            levelList[i].ExpRequired -= levelList[i - 1].ExpRequired;
        }
    }

    public void SwitchToCumulative()
    {
        ShowCumulative = true;
        for (var i = 1; i < levelList.Count; i++)
        {
            levelList[i].ExpRequired += levelList[i - 1].ExpRequired;
        }
    }
}
