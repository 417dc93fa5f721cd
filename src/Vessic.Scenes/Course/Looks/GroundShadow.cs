namespace Vessic.Scenes;

/// <summary>A ball of shade cast on the ground maps: from the sun, or the sky's light that a tree's foot keeps off.</summary>
internal readonly record struct GroundShadow(Vec2 Centre, float Radius, Vec3 ToLight, bool FromSun);
