namespace BrainCloudInterface;

/// <summary>The backend client.</summary>
// TODO(accounts): the other operations
public interface IClient
{
    void InsertEndOfMessageBundleMarker();
}
