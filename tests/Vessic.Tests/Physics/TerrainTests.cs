/*
 * Checks what the game can ask about the ground: surface type, height, friction, bounds areas, the
 * surface table and the obstacles a ball may strike. Point queries go to the keeper of the flat
 * test hole, while the outline and table tests build small objects of their own. The bounds grid
 * is compared with a slow search over the same random outlines, so the two must agree on overlaps,
 * ties and points outside them all.
 */
using Ormel.Physics;
using RedaRuzaRavi;
using VodiPhysics;

namespace Vessic.Tests;

public class TerrainTests
{
    /// <summary>
    /// The hole is static and shared with other tests, so this keeper is only queried here.
    /// </summary>
    private readonly GroundsKeeperControl keeper = TestHoles.Flat.GroundsKeeper;

    /// <summary>
    /// Points are asked from height 5, so 4.8 means the water surface at 0.2, not the terrain
    /// beneath. At x = -98 the land goes on but the rough has ended at -95, which leaves deep
    /// rough. Off the land the distance of 15 means a ground height of -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 290f, SurfaceType.Green, 5f)]
    [InlineData(0f, 100f, SurfaceType.Fairway, 5f)]
    [InlineData(60f, 100f, SurfaceType.Water, 4.8f)]
    [InlineData(-98f, 100f, SurfaceType.DeepRough, 5f)]
    [InlineData(-500f, 100f, SurfaceType.OutOfBounds, 15f)]
    public void APointHasTheSurfaceAndHeightOfWhatIsUnderIt(float x, float z, SurfaceType surface, float height)
    {
        Assert.Equal(surface, keeper.FindSurfaceType(new Vec3(x, 5f, z)));
        Assert.Equal(height, keeper.GetDistanceToGround(new Vec3(x, 5f, z)), 1e-4f);
    }

    [Fact]
    public void TheGridAgreesWithTestingEveryOutlineInOrderOfPriority()
    {
        var random = new RandomSource(11);
        // With 25 outlines and only a few priorities, some are bound to tie, so the order of
        // building matters too.
        BoundsArea[] areas = [.. Enumerable.Range(0, 25).Select(_ => RandomStar(random))];
        var grid = new PlayBoundsGrid();
        grid.Build(areas);
        for (int i = 0; i < 5000; i++)
        {
            // Stars reach at most 145 from the origin (100 for the centre, 45 for a spike), so a
            // radius of 160 also tests points that no outline can contain.
            Vec3 point = random.InsideUnitCircle.ToGround() * 160f;
            grid.CheckBounds(point, out BoundsArea? found);

            // The sort is stable, so among equal priorities the area built first wins, and the
            // grid must choose the same one. Where no outline holds the point, both sides must be
            // null.
            Assert.Same(areas.OrderByDescending(area => area.Priority).FirstOrDefault(area => WindsAround(area, point)), found);
        }
    }

    [Fact]
    public void AClubsSurfaceOverrideGivesItsFrictionAndNoArea()
    {
        keeper.GetSurfaceConditions(Vec3.Zero, SurfaceType.Green, out float overridden, out _, out BoundsArea? none);
        // OutOfBounds acts as no override: the origin keeps the fairway's own friction and area. A
        // Green override returns the green's 0.07 and a null area, so callers must expect null.
        keeper.GetSurfaceConditions(Vec3.Zero, SurfaceType.OutOfBounds, out float plain, out _, out BoundsArea? area);

        Assert.Equal((0.07f, null), (overridden, none));
        Assert.Equal((0.15f, SurfaceType.Fairway), (plain, area!.SurfaceType));
    }

    [Fact]
    public void AnOutlineFindsItsNearestPointAndWhatCrossesIt()
    {
        var square = new BoundsArea();
        square.SetOutline(CourseArea.Rectangle(new Rect(0f, 0f, 4f, 4f)).Select(corner => corner.ToGround()));

        Assert.Equal(new Vec3(4f, 0f, 2f), square.ClosestPointOnShape(new Vec3(9f, 0f, 2f)));
        // A segment that ends exactly on the edge counts as crossing, while one that lies wholly
        // inside does not.
        Assert.True(square.CheckIntersection(new Vec3(2f, 0f, 2f), new Vec3(4f, 0f, 2f)));
        Assert.False(square.CheckIntersection(new Vec3(1f, 0f, 1f), new Vec3(3f, 0f, 3f)));
    }

    /// <summary>A course's table may stop short of the last surfaces; those and any surface before the first get its defaults.</summary>
    [Theory]
    [InlineData(SurfaceType.Sand, 1.2f, 0.07f, 0.016f, false, "Sand")]
    [InlineData(SurfaceType.PlayArea, 0.2f, 0.3f, 0.006f, true, "Links")]
    [InlineData(SurfaceType.Water, 7f, 0f, 0f, false, "Water")]
    [InlineData((SurfaceType)(-1), 7f, 0f, 0f, false, "-1")]
    public void ASurfaceTableGivesItsRowOrTheDefaultsAndOnlyANonBlankNameOfItsOwn(
        SurfaceType surface, float friction, float bounce, float sink, bool named, string name)
    {
        // The first row serves PlayArea and the second Sand; Water and -1 have no row and get
        // friction 7 with no bounce or sink. The name \" Links \" comes back trimmed, while a
        // blank one yields the surface's own name and false.
        var table = new SurfaceProperties
        {
            SurfaceConditions =
            [
                new() { StimpRating = 0.2f, VelocityAfterBounce = 0.3f, BallSinkDepth = 0.006f, OverrideName = " Links ", GrassBallColor = Color.Green },
                new() { StimpRating = 1.2f, VelocityAfterBounce = 0.07f, BallSinkDepth = 0.016f, OverrideName = "  ", GrassBallColor = Color.Yellow },
            ],
        };

        Assert.Equal((friction, bounce, sink), (table.GetStimpRating(surface), table.GetVelocityAfterBounce(surface), table.GetBallSinkDepth(surface)));
        Assert.Equal((named, name), (table.GetOverrideName(surface, out string given), given));
        // Magenta stands for a missing row, so neither row here may use it as its own colour.
        Assert.Equal(table.HasPropertyForSurface(surface), table.GetGrassBallColor(surface) != Color.Magenta);
    }

    /// <summary>A point on a cell's lower edge is in that cell; any point before the grid's start gets a cell before the first.</summary>
    [Theory]
    [InlineData(20f, 2)]
    [InlineData(19.99f, 1)]
    [InlineData(10f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-0.01f, -1)]
    [InlineData(-10f, -2)]
    public void APositionFallsInTheCellWhoseLowerEdgeItReaches(float position, int cell) =>
        Assert.Equal(cell, PlayBoundsGrid.PositionToIndex(position + 100f, 100f, PlayBoundsGrid.OneOverGridSize));

    [Fact]
    public void AnObstacleJoinsItsLayerWhenTheSceneStarts()
    {
        using var host = new HeadlessHost();
        VodiColliderControl control = new SceneObject().Add<VodiColliderControl>();
        var wall = new SceneObject();
        wall.Add(new BoxCollider { IsTrigger = true });
        VodiCollider obstacle = wall.Add(new VodiCollider { EnergyLoss = 1.5f });
        // Obstacles are ready for queries only after this first step. The box was added as a
        // trigger, yet the solid check below must find it.
        host.Step();

        Assert.True(control.CheckSolidCollisions(Vec3.Back * 3f, Vec3.Zero, out _, out Vec3 normal, out VodiCollider? hit));
        // The energy loss of 1.5 is expected back as 1, the top of its range.
        Assert.Equal((obstacle, Vec3.Back, 1f), (hit, normal, obstacle.EnergyLoss));
    }

    /// <summary>
    /// Places twelve corners 30 degrees apart, each at its own distance from the centre. As the
    /// angle only grows, the outline is spiky but never crosses itself, which the winding test
    /// relies on.
    /// </summary>
    private static BoundsArea RandomStar(RandomSource random)
    {
        Vec2 center = random.InsideUnitCircle * 100f;
        var area = new BoundsArea { Priority = random.Range(0, 4) };
        area.SetOutline(Enumerable.Range(0, 12).Select(i => (center + Vec2.Right.Rotated(i * 30f) * random.Range(15f, 45f)).ToGround()));
        return area;
    }

    /// <summary>
    /// Adds up the angles under which the point sees each edge. They come to 360 degrees either way
    /// round for a point inside and to 0 outside, so 180 separates the two whatever the outline's
    /// direction.
    /// </summary>
    private static bool WindsAround(BoundsArea area, Vec3 point) =>
        Maths.Abs(area.Edges().Sum(edge => Vec2.SignedAngle((edge.Start - point).XZ, (edge.End - point).XZ))) > 180f;
}
