namespace Ormel;

/// <summary>Makes a non-public field part of a record's JSON and of its copies, as public fields are.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
