namespace Menu;

/// <summary>Frees what no scene uses any more.</summary>
public interface IAssetUnloader
{
    bool IsDone { get; }
}
