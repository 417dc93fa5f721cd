namespace Trellon.Saving;

/// <summary>An int member, or a dictionary of ints, in which a missing or null value reads as 0.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class CounterAttribute : Attribute;
