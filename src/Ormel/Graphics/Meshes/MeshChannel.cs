namespace Ormel.Graphics;

/// <summary>One array of a mesh, as the device sees it.</summary>
public abstract class MeshChannel
{
    public int Count { get; protected set; }

    /// <summary>Goes up whenever the contents may have changed.</summary>
    public int Version { get; protected set; }

    public abstract ReadOnlySpan<byte> Bytes { get; }

    public void Clear()
    {
        Count = 0;
        Version++;
    }
}
