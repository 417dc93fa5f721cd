namespace Ormel.Physics;

/// <summary>Something that a <see cref="ColumnGrid{T}"/> keeps, by the box round it.</summary>
internal interface IColumnItem
{
    Bounds Bounds { get; }
}
