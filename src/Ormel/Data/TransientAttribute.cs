namespace Ormel;

/// <summary>Marks public run-time state: it is not written to JSON, not copied, and need not be authored.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
