namespace Trellon.Saving;

/// <summary>The member may be null when written, and missing or null when read.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class OptionalAttribute : Attribute;
