namespace Trellon.Saving;

/// <summary>Saves the member whatever its class's inclusion levels are.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class SerializeAttribute : Attribute;
