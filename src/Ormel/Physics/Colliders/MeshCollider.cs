namespace Ormel.Physics;

/// <summary>Triangles in their object's space. Moving the object indexes them anew, so keep large ones still.</summary>
public sealed class MeshCollider : Collider
{
    public Vec3[] Positions = [];
    public int[] Indices = [];

    protected override Shape BuildShape()
    {
        Mat4 toWorld = Transform.LocalToWorld;
        return new MeshShape(Array.ConvertAll(Positions, toWorld.MultiplyPoint), Indices);
    }
}
