namespace Trellon.Saving;

/// <summary>The value at which the member carries no information, in place of its type's default.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class TrivialValueAttribute(object? value) : Attribute
{
    public object? Value { get; } = value;
}
