namespace Trellon.Saving;

/// <summary>Keeps the member out of the saved form.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class DoNotSerializeAttribute : Attribute;
