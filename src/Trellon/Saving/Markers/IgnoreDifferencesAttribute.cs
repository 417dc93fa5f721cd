namespace Trellon.Saving;

/// <summary>The member never makes two records differ. Its differences are still collected.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class IgnoreDifferencesAttribute : Attribute;
