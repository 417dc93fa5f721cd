namespace GamePlay;

/// <summary>An upright capsule of the pin, measured from the middle of the cup.</summary>
public readonly record struct FlagCollider(Vec3 Center, float Radius, float Height, float EnergyLoss);
