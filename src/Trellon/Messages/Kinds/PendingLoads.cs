namespace Trellon.Messages;

/// <summary>Remembers which of a message's windows were hidden before they had loaded.</summary>
internal sealed class PendingLoads
{
    private int loading;
    private int hiddenCount;

    public void Begin() => loading++;

    /// <summary>With no load pending there is nothing to hide, and the next window must not pay for it.</summary>
    public void Hide() => hiddenCount = Math.Min(hiddenCount + 1, loading);

    /// <returns>Whether the window that has arrived is still wanted.</returns>
    public bool Finish()
    {
        loading--;
        var isWanted = hiddenCount == 0;
        hiddenCount = Math.Max(hiddenCount - 1, 0);
        return isWanted;
    }
}
