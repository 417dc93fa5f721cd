namespace VodiPhysics;

/// <summary>The collision layers that holes are built with.</summary>
public static class CourseLayers
{
    public const int Terrain = 8;
    public const int Solid = 9;
    public const int Tree = 10;
    public const int NonSolid = 11;
    public const int Hole = 12;
}
