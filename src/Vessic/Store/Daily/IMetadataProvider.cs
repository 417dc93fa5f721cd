namespace RedaRuzaRavi;

/// <summary>An item with details that are drawn for the day and must be the same after a restart.</summary>
public interface IMetadataProvider
{
    Dictionary<string, string> GetMetadata();

    void ApplyMetadata(Dictionary<string, string> metadata);
}
