/*
 * Builds three separate pieces of interface around a shot: the banner with its number, lie and
 * distances, the overlay for dissolving from one view to the next, and the passing hints. Each
 * public method takes or creates a component, fills its fields while laying out the elements, and
 * returns a holder for the scene. Build and Dissolve both write to a ShotInfo, but to different
 * fields.
 */
using GameUI;
using Menu;
using Ormel.UI;
using VodiPhysics;
using static Vessic.Scenes.HudKit;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The banner after each shot, and the hints that come and go round it.</summary>
internal static class ShotBanner
{
    /// <summary>
    /// Besides the layout, this sets the tables and the threshold that the ShotInfo holds, so they
    /// are in place before the holder is made.
    /// </summary>
    public static UiRect Build(ShotInfo info)
    {
        SurfaceType[] surfaces = Enum.GetValues<SurfaceType>();
        // Both arrays follow the order of Enum.GetValues, which sorts by numeric value. Entry i
        // belongs to the surface numbered i only while the enum counts up from zero without gaps
        // or duplicates.
        info.ShotTextBySurfaceType = [.. surfaces.Select(LieText)];
        // Only the fairway and the green count as good; the tee box does not.
        info.GoodShotsBySurfaceType = [.. surfaces.Select(surface => surface is SurfaceType.Fairway or SurfaceType.Green)];
        info.DistanceToHoleForAudienceSad = 0.3f;
        TextStyle distance = Theme.Heading with { Size = 32 };
        return Holder("Shot Info", info,
            Shape(Glass with { Radius = 20 },
                Column(10,
                    Row(12,
                        Shape(Theme.Action, Row(6, Label(Theme.Tag, "SHOT"), info.ShotNumberText = Label(Theme.Heading))).Padding(14, 0).Height(44),
                        info.LocationText = Label(Theme.Title with { Color = Palette.Gold }).Align(Anchor.Left).Flex()),
                    Divider(),
                    Row(Space.S,
                        Figure("Distance", info.ShotDistanceText = Label(distance)).Width(200),
                        Figure("To the flag", info.ToFlagDistanceText = Label(distance)).Width(200))))
            .Named("Shot Banner").Padding(Space.M).Width(460).At(Anchor.Bottom, 0, 92).SlidesIn(-140, 0, delay: 0.1f).Into(out info.UIGroup));
    }

    /// <summary>
    /// The component must be stored before its render is assigned through it. The image covers the
    /// screen but starts inactive and takes no raycasts, so it does not block input.
    /// </summary>
    public static UiRect Dissolve(ShotInfo info)
    {
        info.Dissolve = new ViewDissolve { TransitionMaterial = UiMaterials.Create("ui_dissolve"), TransitionSpeed = 2.2f };
        info.Dissolve.TransitionRender = Element("Last View", new RawImage { RaycastTarget = false }).Stretch().Inactive();
        return Holder("Dissolve", info.Dissolve, info.Dissolve.TransitionRender);
    }

    /// <summary>
    /// The hints are stored one by one on the given GeneralUI. The whole holder ignores the
    /// pointer, so a tap on a hint reaches what lies beneath. Only the lower prompt carries
    /// ContinueKeys.
    /// </summary>
    public static UiRect Hints(GeneralUI general) => Holder("Hints", general,
        Hint("Tap to skip").At(Anchor.Top, 0, -32).Into(out general.tapToSkipCenter),
        Hint("Tap to continue").At(Anchor.Bottom, 0, 32).Attach(new ContinueKeys()).Into(out general.tapToSkipBottom),
        Column(0, Icon("CloseThick", 64).Tinted(Palette.Alert).Shadowed().Pulses(), Label(Theme.Outlined with { Size = 20 }, "OUT OF BOUNDS"))
            .At(0.5f, 0.76f).PopsIn().Into(out general.outOfBoundsCross),
        Shape(Glass, Stat("Replay", Label(Theme.Subheading, "Your last shot"))).Padding(Space.M, Space.S).At(Anchor.Top, 0, -32)
            .SlidesIn(0, 40).Into(out general.lastShotReplay)).IgnoresPointer();

    /// <summary>
    /// The pulse sits on the label and the fade on the group round it, so the two effects work on
    /// separate elements.
    /// </summary>
    private static UiRect Hint(string text) => Group(Label(Theme.Outlined with { Size = 20 }, text).Pulses(scale: 1.04f)).FadesIn(delay: 0.3f);

    /// <summary>
    /// PlayArea reads as "Rough", and a surface without a case of its own, including one added to
    /// the enum later, reads as "Out of Bounds".
    /// </summary>
    private static string LieText(SurfaceType surface) => surface switch
    {
        SurfaceType.Sand => "Bunker",
        SurfaceType.Water => "Water",
        SurfaceType.Rough or SurfaceType.PlayArea => "Rough",
        SurfaceType.Fairway => "Fairway",
        SurfaceType.TeeBox => "Tee Box",
        SurfaceType.Green => "Green",
        SurfaceType.CartPath => "Cart Path",
        SurfaceType.DeepRough => "Deep Rough",
        _ => "Out of Bounds",
    };
}
