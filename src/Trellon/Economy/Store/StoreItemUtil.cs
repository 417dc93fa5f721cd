namespace Trellon.Config;

/// <summary>Questions that apply to any store item.</summary>
// TODO(store): the tests of affordability and of an invalid product
public static class StoreItemUtil
{
    public static bool HasTag(this IStoreItem item, string tag) => item.Tags.Contains(tag);
}
