namespace Platform.Store;

/// <summary>A store that has yet to start.</summary>
public interface IPurchasingModule
{
    void Start(IStoreListener listener, IReadOnlyList<ProductDefinition> definitions);
}
