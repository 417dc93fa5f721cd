namespace Ormel.Physics;

/// <summary>Receives the candidates of a <see cref="ColumnGrid{T}"/> query. Implemented by structs, to be inlined.</summary>
internal interface IColumnVisitor<T>
{
    /// <summary>The distance along a sweep beyond which candidates no longer matter.</summary>
    float Reach { get; }

    /// <summary>One candidate, with the index it was given among the grid's items.</summary>
    void Visit(int index, in T item);
}
