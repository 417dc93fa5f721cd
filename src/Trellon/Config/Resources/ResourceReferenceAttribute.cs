namespace Trellon.Config;

/// <summary>Marks a text field that holds the name of a built-in resource of the given class, for the tools that edit it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourceReferenceAttribute(Type resourceType) : Attribute
{
    public Type ResourceType { get; } = resourceType;
}
