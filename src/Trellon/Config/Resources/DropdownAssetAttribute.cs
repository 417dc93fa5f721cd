namespace Trellon.Config;

/// <summary>Marks a field that the tools fill from a list of the assets whose names match the pattern.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DropdownAssetAttribute : Attribute
{
    public string SearchPattern { get; set; } = "";
}
