namespace Trellon.Config;

/// <summary>Marks a text field that holds the name of an asset bundle, for the tools that edit it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetBundleReferenceAttribute : Attribute;
