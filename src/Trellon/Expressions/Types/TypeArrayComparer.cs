namespace Trellon.Util;

/// <summary>Compares lists of types by their content and order.</summary>
internal sealed class TypeArrayComparer : IEqualityComparer<Type[]>
{
    public bool Equals(Type[]? x, Type[]? y) => x is null || y is null ? x == y : x.SequenceEqual(y);

    public int GetHashCode(Type[] types) => types.Aggregate(0, (hash, type) => hash ^ type.GetHashCode());
}
