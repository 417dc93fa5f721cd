namespace Trellon.Saving;

/// <summary>What a record may need to know while it lists its differences.</summary>
public sealed class CollectDifferencesContext
{
    /// <summary>The save game being compared.</summary>
    public ISaveGameBase? SaveGame { get; set; }
}
