/*
 * Builds the screen markers for the flag and the opponents' balls, and the one that points to a
 * flag out of view. Stand makes a sign on a stalk for the first two, and Root gives every marker
 * its zero-sized origin and its fader. The marker's fields are filled while its nodes are built,
 * and the component joins the root object afterwards.
 */
using GameUI;
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The markers that stand over the flag and the opponents' balls. They go straight under a screen canvas's full rectangle.</summary>
public static class CourseMarkers
{
    public static readonly Template<LineMarker> Opponent = new("Opponent Marker", marker =>
        Stand(marker, height: 34, Palette.Coral, marker.AvatarImage = Portrait(42, Palette.Coral)));

    public static LineMarker Flag()
    {
        // This marker is made by hand, so it must be added to its root at the end. The opponent's
        // template is handed its marker instead.
        var marker = new LineMarker();
        Box sign = Panel(Theme.Hud with { Padding = new Insets(10, 5) }, Row(Space.XS,
            marker.Image = FlagIcon(18),
            marker.Distance = Label(Theme.Strong))).Bordered(SignBorder);
        return Stand(marker, height: 64, Palette.White, sign).Named("Flag Marker").SceneObject.Add(marker);
    }

    /// <summary>It keeps below the given parts of the screen.</summary>
    public static OffScreenMarker OffScreenFlag(params IEnumerable<UiRect> keepBelow)
    {
        var marker = new OffScreenMarker
        {
            PointerLength = 40,
            MinYPosition = 220,
            AvoidObjects = [.. keepBelow.Select(rect => new OffScreenMarker.AvoidObject
            {
                Target = rect,
                Side = OffScreenMarker.AvoidObject.AvoidSide.Bottom,
                Shape = OffScreenMarker.AvoidObject.AvoidShape.Square,
            })],
        };
        // The pointer hangs from the centre by its top edge, so turning it swings it round the
        // disc. Its height of 40 matches PointerLength, and the disc's radius of 21 leaves 19 of
        // it showing.
        return Root(marker,
            marker.Pointer = Group(Icon("MenuDown", 44).At(Anchor.Bottom, 0, -12)).At(Anchor.Center).Pivot(0.5f, 1).Size(44, 40),
            Disc(Theme.Hud.Box, 42, FlagIcon(24)).Bordered(SignBorder).At(Anchor.Center)).Named("Off-Screen Flag").SceneObject.Add(marker);
    }

    private static Color SignBorder => Palette.White.WithAlpha(0.5f);

    /// <summary>The flag is drawn alike in view and out of it, so that its colour says nothing about where it is.</summary>
    private static Image FlagIcon(float size) => Icon("Flag", size).Tinted(Palette.Coral);

    /// <summary>
    /// The stalk's pivot is at its foot, so it rises from the marked point. The sign sits in a
    /// group without size, which can be moved up the stalk as one.
    /// </summary>
    private static UiRect Stand(LineMarker marker, float height, Color color, ISceneNode sign)
    {
        marker.PreferredHeight = height;
        marker.MaxYPosition = 850;
        marker.MaxYPositionWhilePulling = 850;
        marker.MaskScale = 1.15f;
        return Root(marker,
            Shape(new BoxStyle(color.WithAlpha(0.9f), color.WithAlpha(0f))).At(Anchor.Center).Pivot(0.5f, 0).Size(2, height).Into(out marker.Stalk),
            marker.TopGroup = Group(sign.At(Anchor.Center).Pivot(0.5f, 0).Into(out marker.Sign)).At(Anchor.Center).Size(0));
    }

    private static UiRect Root(ScreenMarker marker, params IEnumerable<ISceneNode> parts)
    {
        // With no size and a bottom-left anchor, the root's position is simply a point measured
        // from the canvas's corner.
        UiRect root = Group(parts).At(Anchor.BottomLeft).Size(0).IgnoresPointer();
        marker.Fader = root.SceneObject.Add(new CanvasGroupFader { Target = root.GetOrAdd<CanvasGroup>(), Speed = 5 });
        // Markers start unseen, before anything has placed them.
        marker.Fader.AllOut();
        return root;
    }
}
