/*
 * Checks when a ground reuses a grid of areas prepared in advance and when it builds its own.
 */
using VodiPhysics;

namespace Vessic.Tests;

public class GroundAreasTests
{
    [Fact]
    public void A_ground_takes_the_areas_made_ahead_only_when_they_are_its_own_and_in_no_scene_yet()
    {
        using var host = new HeadlessHost();
        HoleGround ground = TestHoles.FlatGround();
        GroundAreas own = GroundAreas.Of(ground.Areas);
        // Leaves out the first area, the rough one, so this set does not match the ground and must
        // be refused.
        GroundAreas others = GroundAreas.Of(ground.Areas.Skip(1));

        Assert.Same(own.Grid, ground.BuildSceneObjects(made: own).BoundsGrid);
        // The first build has taken the grid into a scene, so a second build with the same areas
        // must make a new one.
        Assert.NotSame(own.Grid, ground.BuildSceneObjects(made: own).BoundsGrid);
        PlayBoundsGrid rebuilt = ground.BuildSceneObjects(made: others).BoundsGrid;
        Assert.NotSame(others.Grid, rebuilt);
        Assert.Empty(others.Grid.FindSurfaces(SurfaceType.Rough));
        Assert.Single(rebuilt.FindSurfaces(SurfaceType.Rough));
        Assert.Empty(host.Problems);
    }
}
