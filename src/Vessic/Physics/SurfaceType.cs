namespace VodiPhysics;

/// <summary>What the ground is made of. The numbers index surface tables and are stored in recorded games.</summary>
public enum SurfaceType
{
    PlayArea = 0,
    Sand = 1,
    Water = 2,
    Rough = 3,
    Fairway = 4,
    TeeBox = 5,
    Green = 6,
    CartPath = 7,
    DeepRough = 8,
    OutOfBounds = 9,
    Unknown = 10,
    None = 11,
}
