namespace Trellon.Saving;

/// <summary>Chooses which members of a class are saved. Derived classes do not inherit the choice.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class SerializationInclusionStrategyAttribute(
    InclusionStrategyLevel includeFields = InclusionStrategyLevel.All,
    InclusionStrategyLevel includeProperties = InclusionStrategyLevel.All) : Attribute
{
    public InclusionStrategyLevel IncludeFields { get; set; } = includeFields;

    public InclusionStrategyLevel IncludeProperties { get; set; } = includeProperties;
}
