namespace Vessic.Journeys;

public class PreGameJourneys
{
    // How far around the cup the green reaches on the map, in pixels at 540x960.
    private const float GreenReach = 22;

    // The tee-to-flag distance stands beside the flag on every hole's map, inside the map, and never over the flag itself.
    [Fact]
    public void The_hole_maps_distance_leaves_the_flag_clear_on_every_hole() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Tap("Versus Button");
        var overlay = game.WaitFor<PreGameOverlay>(limit: 30);
        game.Wait(1);
        game.Tap("Versus Pane");
        game.Wait(1);
        var map = overlay.Map;
        var frame = ScreenBounds((UiRect)map.Transform);
        var holes = VideDizora.Instance.VodiCourses.AllHoles();
        foreach (var hole in holes)
        {
            map.SetMap(hole);
            game.Wait(0.05f);
            var label = ScreenBounds((UiRect)map.DistanceText.UiRect.Parent!);
            var flag = ScreenBounds(map.FlagMarker.GetInChildren<Image>()!.UiRect);
            var cup = map.FlagMarker.ScreenCenter;
            var green = Rect.FromMinMax(cup - new Vec2(GreenReach, GreenReach), cup + new Vec2(GreenReach, GreenReach));
            Assert.False(label.Overlaps(flag), $"the distance covers the flag on {hole.DisplayName}");
            Assert.False(label.Overlaps(green), $"the distance covers the green on {hole.DisplayName}");
            Assert.True(Inside(label, frame), $"the distance leaves the map on {hole.DisplayName}");
        }

        foreach (var course in VideDizora.Instance.VodiCourses.LiveItems)
        {
            map.SetMap(course.Holes[^1]);
            game.Wait(0.2f);
            game.Picture($"hole map {course.ID}");
        }
    });

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;
}
