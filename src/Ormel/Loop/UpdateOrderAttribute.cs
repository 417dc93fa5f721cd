namespace Ormel;

/// <summary>Components of a lower order get their per-frame calls first. The default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UpdateOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
