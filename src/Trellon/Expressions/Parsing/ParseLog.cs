namespace Trellon.Util.EXL.Parser;

/// <summary>Where a parse reports what is wrong with its text; silent unless the caller asked for warnings.</summary>
internal readonly record struct ParseLog(bool Enabled)
{
    public void Warn(string message)
    {
        if (Enabled)
        {
            Log.W("{0}", message);
        }
    }

    /// <summary>Warns, and gives the missing node that fails the parse.</summary>
    public IEvaluatorExpression? Fail(string message)
    {
        Warn(message);
        return null;
    }
}
