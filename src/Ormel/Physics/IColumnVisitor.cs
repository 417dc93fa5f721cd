namespace Ormel.Physics;

/// <summary>Receives the candidates of a <see cref="ColumnGrid"/> query. Implemented by structs, to be inlined.</summary>
internal interface IColumnVisitor
{
    /// <summary>The distance along a sweep beyond which candidates no longer matter.</summary>
    float Reach { get; }

    void Visit(int index);
}
