namespace Trellon.Config;

/// <summary>A data asset that remote configuration can override field by field.</summary>
public abstract class Configuration : DataAsset, IConfigOverrideHandler
{
    public abstract void HandleSuccessfulConfigOverride(Dictionary<string, object?> otherConfig);

    public abstract void HandleFailedConfigOverride();

    /// <summary>
    /// Merges the dictionary onto any object by field name. Keys that address nested objects are taken out of it.
    /// </summary>
    public static void ApplyDictionary(object? obj, Dictionary<string, object?>? dict) =>
        ConfigurationMerge.ApplyDictionary(obj, dict);

    /// <summary>Fills each empty data-asset field that the dictionary names with a new asset, at every depth.</summary>
    public static void CreateNewScriptableObjectsForDictionary(object root, Dictionary<string, object?> dict)
    {
        foreach (var (key, value) in dict)
        {
            if (ConfigurationMerge.FindField(root, key) is not { } field)
            {
                continue;
            }

            if (field.GetValue(root) is null && field.FieldType.IsSubclassOf(typeof(DataAsset)) && !field.FieldType.IsAbstract)
            {
                field.SetValue(root, DataAsset.Create(field.FieldType));
            }

            if (field.GetValue(root) is DataAsset child && value is Dictionary<string, object?> childDict)
            {
                CreateNewScriptableObjectsForDictionary(child, childDict);
            }
        }
    }
}
