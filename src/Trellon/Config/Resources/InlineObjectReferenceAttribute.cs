namespace Trellon.Config;

/// <summary>Marks a field whose object is edited in place, showing only the named properties at its top level.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InlineObjectReferenceAttribute(params string[] validRootProperties) : Attribute
{
    public List<string> ValidRootProperties { get; } = [.. validRootProperties];
}
