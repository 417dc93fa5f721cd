namespace Trellon.Util;

/// <summary>Marks a text field as holding the ID of a store item.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoreItemReferenceAttribute : Attribute;
