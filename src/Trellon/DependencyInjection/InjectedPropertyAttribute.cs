namespace Trellon.DependencyInjection;

/// <summary>Marks a property, public or not, that must be filled when its object is built up.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class InjectedPropertyAttribute : Attribute;
