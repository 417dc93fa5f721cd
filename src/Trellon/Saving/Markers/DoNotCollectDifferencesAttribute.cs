namespace Trellon.Saving;

/// <summary>The member is left out of difference lists.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class DoNotCollectDifferencesAttribute : Attribute;
