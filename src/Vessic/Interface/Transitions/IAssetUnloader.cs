namespace Menu;

/// <summary>Frees what no scene uses any more.</summary>
public interface IAssetUnloader
{
    bool IsDone { get; }

    /// <summary>Called once the new scenes have loaded, while the loading screen still covers the screen.</summary>
    void AfterLoad();
}
