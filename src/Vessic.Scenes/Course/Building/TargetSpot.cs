using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>Where a challenge's ring hangs in the air, or its zone lies on the ground.</summary>
public sealed record TargetSpot(int Id, bool IsRing, Vec3 Position, Vec3 Facing, float Radius)
{
    private const int FirstDriveId = 100;

    /// <summary>The hole's "ring" and "zone" lines; by default a ring on the way up from the tee and a zone short of the pin.</summary>
    public static IEnumerable<TargetSpot> Targets(HoleLayout layout)
    {
        Feature[] authored = [.. layout.File.Features.Where(feature => feature.Kind is FeatureKind.Ring or FeatureKind.Zone)];
        return SpotsOf(layout, authored.Length > 0 ? authored : ["ring 45,0", "zone g-2,0"], 1);
    }

    /// <summary>The hole's "drive" line; by default a zone on the fairway about a drive from the tee, or else the green.</summary>
    public static IEnumerable<TargetSpot> DriveTargets(HoleLayout layout)
    {
        Place landing = Enumerable.Range(0, 24)
            .Select(i => new Place(190f + (i % 2 == 0 ? 5f : -5f) * i, 0f))
            .FirstOrDefault(
                place => layout.File.Par > 3 && layout.SurfaceAt(layout.Route.Locate(place)) == SurfaceType.Fairway,
                new Place(0f, 0f, FromGreen: true));
        var usual = new Feature(FeatureKind.Drive) { Places = [landing] };
        return SpotsOf(layout, layout.File.All(FeatureKind.Drive).DefaultIfEmpty(usual), FirstDriveId);
    }

    private static IEnumerable<TargetSpot> SpotsOf(HoleLayout layout, IEnumerable<Feature> features, int firstId) =>
        features.SelectMany(feature => feature.Places.Select(place => (feature, place))).Select((each, i) =>
        {
            (Feature feature, Place place) = each;
            bool isRing = feature.Kind == FeatureKind.Ring;
            Vec3 position = layout.OnGround(layout.Route.Locate(place)) + Vec3.Up * (isRing ? feature.Height ?? 9f : 0f);
            float width = feature.Widths.FirstOrDefault(feature.Kind == FeatureKind.Drive ? 30f : 16f);
            return new TargetSpot(firstId + i, isRing, position, layout.Route.Forward(layout.Route.AlongOf(place)).ToGround(), width / 2f);
        });
}
