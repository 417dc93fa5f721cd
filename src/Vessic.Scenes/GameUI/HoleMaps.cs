using GameUI;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>Overhead maps of a hole. Each is a frame of the given size, in which the picture is fitted and centred.</summary>
public static class HoleMaps
{
    /// <summary>The picture with its tee and flag. The lines go under those two, and the markers over them.</summary>
    public static T Frame<T>(T map, float width, float height, IEnumerable<ISceneNode> lines, params IEnumerable<ISceneNode> markers)
        where T : HoleMap
    {
        map.ShadowOffset = new Vec2(0, -4);
        return Group(
        [
            map.ShadowImage = Layer("Shadow").Tinted(Palette.Ink.WithAlpha(0.45f)),
            map.OutlineImage = Layer("Outline").Attach(new Outline { Color = Palette.White.WithAlpha(0.3f), Distance = new Vec2(2, 2) }),
            map.MapImage = Layer("Picture"),
            .. lines,
            map.TeeMarker = Dot(Palette.White, 8).Named("Tee"),
            map.FlagMarker = Group(Icon("FlagVariant", 20).Tinted(Palette.Alert).At(Anchor.Center, 4, 8)).At(Anchor.Center).Size(0).Named("Flag"),
            .. markers,
        ]).Named("Hole Map").Size(width, height).SceneObject.Add(map);
    }

    /// <summary>The map with the distance from tee to flag, which stands above the flag and to its left, off the green.</summary>
    public static PreGameMap PreGame(float width, float height)
    {
        var map = new PreGameMap();
        return Frame(map, width, height,
            [map.MeasureLine = Line(Palette.White), map.MeasureBegin = EndStop(), map.MeasureEnd = EndStop()],
            map.DistanceGroup = Group(
                    Panel(Theme.Hud, map.DistanceText = Label(Theme.Strong)).At(Anchor.Center, 16, 28).Pivot(1, 0))
                .At(Anchor.Center).Size(0));
    }

    public static StrokeMapper Strokes(float width, float height)
    {
        var map = new StrokeMapper { PlayerColor = Palette.White, OpponentColor = Palette.Coral };
        return Frame(map, width, height,
            [map.DashedLine = Line(Palette.White).Inactive()],
            map.TargetMarker = Dot(Palette.Gold, 12).Inactive(),
            map.OpponentMarker = Dot(Palette.Alert, 10).Inactive(),
            map.PlayerMarker = Dot(Palette.Action, 11).Inactive()).Clipped();
    }

    public static UiRect Dot(Color color, float size) =>
        Shape(new BoxStyle(color) { Radius = Corners.Round, Border = 1.5f, BorderColor = color == Palette.White ? Palette.Night : Palette.White })
            .Named("Dot").At(Anchor.Center).Size(size).UiRect;

    public static CurvedDashedLine Line(Color color, float thickness = 2.5f)
    {
        UiLine line = Element("Line", new UiLine { Segments = true, Thickness = thickness, Color = color }).At(Anchor.Center).Size(0);
        return line.SceneObject.Add(new CurvedDashedLine { LineRenderer = line, DistancePerSegment = 6, DistancePerSpace = 4, CenterOffset = 2.2f });
    }

    private static Image Layer(string name) => Picture(1, 1).Named(name).At(Anchor.Center);

    private static UiRect EndStop() => Fill(Palette.White, 1).Named("End Stop").At(Anchor.Center).Size(16, 2.5f).UiRect;
}
