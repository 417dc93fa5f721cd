/*
 * Works out the height and normal of the ground at a point by layering. CountryAt gives the open
 * land from the route's heights, noise and landforms; HeightAt then eases in the tee platform, the
 * green, the bunkers and last the banks, so later layers win where they overlap. The constructor
 * must fill the landforms before it samples CountryAt, and set the green's centre before
 * SettleLevels, which writes into the water patches the levels that HeightAt later relies on.
 */
using VodiPhysics;
using static Vessic.Scenes.Spline;

namespace Vessic.Scenes;

/// <summary>The height of a hole's land at any point: open country, then the tee and green, the bunkers and the banks.</summary>
public sealed class Relief
{
    private const float Freeboard = 0.7f;
    private const float ShoreSlope = 0.3f;
    private const float DeepestWater = 2.5f;
    private const float LipWidth = 3.5f;
    private const float TeeTop = 0.55f;

    // A ball creeps down ground steeper than about 19 degrees without coming to rest, so unless the tee says otherwise its
    // sides run out to about six times its height above the land around it, which keeps them under 14 degrees.
    private const float TeeBankPerRise = 6f;
    private const float ShortestTeeBank = 8f;

    private readonly HoleLayout layout;
    private readonly CourseStyle style;
    private readonly Landform[] landforms;
    private readonly Landform[] slopes;
    private readonly Patch[] bunkers;
    private readonly Vec3 greenCentre;
    private readonly Vec2 greenGradient;
    private readonly float teeHeight;
    private readonly float teeFoot;
    private readonly float widestBank;

    internal Relief(HoleLayout layout)
    {
        this.layout = layout;
        style = layout.Style;
        landforms = [.. layout.File.Features
            .Where(feature => feature.Kind is FeatureKind.Hill or FeatureKind.Cliff or FeatureKind.Dunes)
            .Select(feature => new Landform(feature, layout))];
        slopes = [.. layout.File.All(FeatureKind.Slope).Select(feature => new Landform(feature, layout))];
        bunkers = [.. layout.Patches.Where(patch => patch.Feature.Kind is FeatureKind.Bunker or FeatureKind.Pot)];

        Route route = layout.Route;
        Feature green = layout.Green.Feature;
        Vec2 approach = route.Forward(route.Length);
        greenCentre = route.Points[^1].WithY(CountryAt(route.Points[^1].XZ, out _) + (green.Height ?? 0.6f));
        // Tilt is in percent, X along the line of play and Y to its right: a Tilt of (2, 0) lifts
        // the green by 0.2 at 10 metres beyond its centre.
        greenGradient = (approach * green.Tilt.X + RightOf(approach) * green.Tilt.Y) * 0.01f;
        Feature tee = layout.TeeBox.Feature;
        float teeRise = tee.Height ?? 2.2f;
        teeHeight = CountryAt(route.Points[0].XZ, out _) + teeRise;
        // The default rise of 2.2 gives 0.55 + 6 × 2.2 = 13.75, while a rise of 1 gives 6.55 and
        // so takes the shortest bank, 8.
        teeFoot = tee.Edge ?? Maths.Max(ShortestTeeBank, TeeTop + TeeBankPerRise * Maths.Abs(teeRise));

        Patch[] waters = [.. layout.PatchesOf(SurfaceType.Water)];
        widestBank = waters.Select(BankOf).DefaultIfEmpty().Max();
        SettleLevels(waters);
    }

    /// <summary>Outlines along which the land changes abruptly.</summary>
    internal IEnumerable<Contour> Cliffs => landforms.Where(each => each.IsSteep).Select(each => each.Contour);
    internal IEnumerable<Contour> Bunkers => bunkers.Select(bunker => bunker.Contour);

    public float HeightAt(Vec2 point)
    {
        float height = CountryAt(point, out float fromRoute);
        float fromGreen = layout.Green.Contour.Distance(point, 30f);
        float fromTee = layout.TeeBox.Contour.Distance(point, 30f);
        height = Maths.Lerp(teeHeight, height, Ramp(TeeTop, teeFoot, fromTee));
        // The green's own surface holds to 1.5 metres outside its outline and has faded out by 14,
        // where the ramp reaches 1, so the cut-off leaves no step.
        height = fromGreen < 14f ? Maths.Lerp(GreenAt(point), height, Ramp(1.5f, 14f, fromGreen)) : height;
        foreach (Patch bunker in bunkers)
        {
            height += BunkerRise(bunker, point) * Ramp(1f, 3f, fromGreen);
        }

        return widestBank > 0f ? WithBanks(point, height, fromRoute, Maths.Min(fromGreen, fromTee)) : height;
    }

    public Vec3 NormalAt(Vec2 point, float span) => new Vec3(
        HeightAt(point - Vec2.Right * span) - HeightAt(point + Vec2.Right * span),
        2f * span,
        HeightAt(point - Vec2.Up * span) - HeightAt(point + Vec2.Up * span)).Normalized;

    private static bool Touch(Patch a, Patch b) => a.Contour.Corners.Any(corner => b.Contour.Distance(corner, 20f) < 20f);

    private float BankOf(Patch water) => water.Feature.Edge ?? style.Bank;

    /// <summary>
    /// Land without tee, green, bunkers or banks. The constructor and LowestShore sample it before
    /// those are settled, so it must not read their fields.
    /// </summary>
    private float CountryAt(Vec2 point, out float fromRoute)
    {
        (fromRoute, float height) = layout.Route.Survey(point);
        float roll = Noise.Fractal(point.X / style.RollSize, point.Y / style.RollSize, 2, layout.Seed, 0.35f);
        height += roll * style.Roll * (0.35f + 0.9f * Ramp(15f, 90f, fromRoute)) + style.Valley * Ramp(22f, 150f, fromRoute);
        if (style.Hummocks > 0f)
        {
            // The second ramp runs backwards, from 0 at 170 to 1 at 110, so hummocks stand in a
            // band: rising from 26, full between 50 and 110, gone by 170.
            height += style.Hummocks * Landform.Dunes(point, layout.Seed) * Ramp(26f, 50f, fromRoute) * Ramp(170f, 110f, fromRoute);
        }

        foreach (Landform landform in landforms)
        {
            height += landform.RiseAt(point);
        }

        return fromRoute > 160f ? height + HorizonAt(point, fromRoute) : height;
    }

    // Low swells in the middle distance with high ridges behind them, so that the haze shows layers.
    private float HorizonAt(Vec2 point, float fromRoute)
    {
        float swell = 0.5f + Noise.Fractal(point.X / 330f, point.Y / 330f, 2, layout.Seed + 20);
        float ridge = 0.55f + 0.95f * Noise.Fractal(point.X / 620f, point.Y / 620f, 3, layout.Seed + 30, 0.45f);
        return style.HorizonHills * (0.2f * swell * Ramp(160f, 520f, fromRoute) + Maths.Max(ridge, 0.1f) * Ramp(600f, 1400f, fromRoute));
    }

    private float GreenAt(Vec2 point)
    {
        float height = greenCentre.Y + Vec2.Dot(point - greenCentre.XZ, greenGradient);
        foreach (Landform slope in slopes)
        {
            height += slope.RiseAt(point);
        }

        return height + 0.06f * Noise.Signed(point.X / 13f, point.Y / 13f, layout.Seed + 40);
    }

    // The far side is built up into a face, so that the sand shows from the tee.
    private float BunkerRise(Patch bunker, Vec2 point)
    {
        float distance = bunker.Contour.Distance(point, 2f * LipWidth);
        if (distance >= 2f * LipWidth)
        {
            return 0f;
        }

        bool isPot = bunker.Feature.Kind == FeatureKind.Pot;
        Rect box = bunker.Contour.Bounds;
        Vec2 away = (box.Center - layout.Route.Points[0].XZ).Normalized;
        // Rises from the side nearer the route's first point to the far side. In a 10 by 10 box
        // the divisor is 5, so the far edge gets 1 and a lip of 0.85, the near edge 0 and a lip of
        // 0.1.
        float face = Ramp(-0.8f, 1f, Vec2.Dot(point - box.Center, away) / (0.25f * (box.Width + box.Height)));
        float lip = (0.1f + 0.75f * face) * Ramp(2f * LipWidth, 0.5f, distance);
        return lip - (bunker.Feature.Height ?? (isPot ? 0.9f : 0.6f)) * Ramp(0.3f, isPot ? -1.8f : -3f, distance);
    }

    // Banks widen with distance, so that far hills slope down to the sea, and narrow beside the tee and the green.
    private float WithBanks(Vec2 point, float height, float fromRoute, float fromPlatform)
    {
        float widening = 1f + Maths.Max(fromRoute - 130f, 0f) / 28f;
        float shore = layout.ShoreDistance(point, widestBank * widening, out Patch? water);
        if (water == null)
        {
            return height;
        }

        // Unwidened, the shore reaches 0.7 above the water 2.3 metres out, and the bed its full
        // depth of 2.5 at 8.3 metres in.
        float waterside = water.Level + Maths.Clamp(shore * ShoreSlope / widening, -DeepestWater, Freeboard);
        if (shore <= 0f)
        {
            return waterside;
        }

        float bank = BankOf(water) * widening;
        // Close to the tee or green the bank is squeezed to end at the platform: within 0.5 metres
        // of it the bank is no wider than the shore distance, so the ramp gives 1 and the platform
        // keeps its height.
        bank = fromPlatform < 30f ? Maths.Min(bank, shore + Maths.Max(fromPlatform - 0.5f, 0f)) : bank;
        return Maths.Lerp(waterside, height, Ramp(0f, bank, shore));
    }

    // Water lies a little below its lowest shore, and waters that meet share the lower level.
    private void SettleLevels(Patch[] waters)
    {
        float seaLevel = layout.Route.Points.Min(point => point.Y) - style.SeaDrop;
        foreach (Patch water in waters)
        {
            water.Level = water.Feature.Level ?? (water.Feature.Kind == FeatureKind.Sea ? seaLevel : LowestShore(water) - Freeboard);
        }

        // A lower level may need one pass per link to travel along a chain of touching waters:
        // levels 3, 2, 1 become 2, 1, 1 and then 1, 1, 1. The query is lazy, so it compares levels
        // as they stand when it reaches a pair.
        for (int pass = 1; pass < waters.Length; pass++)
        {
            foreach ((Patch a, Patch b) in waters.SelectMany(a => waters.Where(b => a.Level != b.Level && Touch(a, b)).Select(b => (a, b))))
            {
                a.Level = b.Level = Maths.Min(a.Level, b.Level);
            }
        }
    }

    /// <summary>
    /// Samples the open country, since HeightAt depends on the levels being worked out here. Where
    /// the water's outline surrounds the green's centre, the green counts as shore too, so an
    /// island green stands clear of the water.
    /// </summary>
    private float LowestShore(Patch water) =>
        water.Contour.Every(12f).Min(point => CountryAt(point, out _)) is var lowest && water.Contour.Contains(greenCentre.XZ)
            ? Maths.Min(lowest, greenCentre.Y - Freeboard)
            : lowest;
}
