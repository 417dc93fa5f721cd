namespace Trellon.Saving;

/// <summary>The member's collections may hold nulls, at any depth.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class AllowNullEntriesAttribute : Attribute;
