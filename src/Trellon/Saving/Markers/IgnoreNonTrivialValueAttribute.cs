namespace Trellon.Saving;

/// <summary>The member never makes its record worth keeping. It is still written, compared and validated.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class IgnoreNonTrivialValueAttribute : Attribute;
