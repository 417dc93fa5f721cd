namespace RedaRuzaRavi;

/// <summary>The settings of the store front.</summary>
// TODO(store): its fields and operations
public class StoreConfig : DataAsset
{
    /// <summary>After this many days a bought bundle counts as unbought again.</summary>
    public int BundleRepeatDays = 30;
}
