/*
 * Takes four pictures of interface features, each built as a page and shown through
 * KitGallery.Show, which photographs it and destroys its canvas. The first two use the canvas as
 * it is built. The last two share one camera, and their pose callbacks switch the canvas to camera
 * space or world space before the picture. RotatedMasks and ParticlesBetween appear in both screen
 * and camera space, so the two pictures can be compared.
 */
using Ormel.Graphics;
using Ormel.UI;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tools;

/// <summary>The engine's interface features: rich text, layout, images, masks, and sorting among canvases.</summary>
public sealed class InterfaceGallery : ShotSet
{
    /// <summary>
    /// The style name and the sprite numbers are not registered in this class, so they must exist
    /// among those that the kit's labels already use. The text is shown in a wrapped label, so the
    /// sprites have to flow with the words.
    /// </summary>
    private const string Sample =
        "<b>Bold</b>, <i>italic</i>, <color=#72E06F>colour</color>, <size=150%>large</size>, <voffset=0.3em>raised</voffset>, "
        + "<style=action>a style</style>, <mspace=0.6em>01:17</mspace> and sprites <sprite=4><sprite=5><sprite=8><sprite=11> wrap together.";

    public override bool StartsGame => false;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        KitGallery.Show(game, "interface-layout", () => Backdrop(TextAndLayout()));
        KitGallery.Show(game, "interface-masks", () => Backdrop(RotatedMasks(), ParticlesBetween()));
        // Created after the first two pictures and shared by the next two. Its odd position and
        // tilt make a canvas that fails to follow the camera easy to see.
        Camera camera = new SceneObject("Camera").Add(new Camera { FarClip = 2000 });
        camera.Transform.Position = new Vec3(300, 20, -150);
        camera.Transform.EulerAngles = new Vec3(20, 50, 0);
        KitGallery.Show(game, "interface-camera-space", () => Backdrop(RotatedMasks(), ParticlesBetween()), () =>
        {
            // Show does not hand its canvas to the pose, so it is looked up. This finds the right
            // one because Show destroys each canvas before the next is built.
            Canvas canvas = game.WaitFor<Canvas>();
            (canvas.Space, canvas.Camera) = (CanvasSpace.Camera, camera);
        });
        KitGallery.Show(game, "interface-world-space", () => Backdrop(SlicesAndFitters()), () =>
        {
            Canvas canvas = game.WaitFor<Canvas>();
            canvas.Space = CanvasSpace.World;
            // Stands 950 units ahead of the camera, inside its far clip of 2000. The extra 12
            // degrees of yaw turn the page away from facing the camera squarely, so perspective
            // shows.
            canvas.Transform.Position = camera.Transform.TransformPoint(Vec3.Forward * 950);
            canvas.Transform.Rotation = camera.Transform.Rotation * Quat.Euler(0, 12, 0);
        });
    }

    /// <summary>
    /// Each section isolates one feature. The fills come from the enum's values, so a new fill
    /// method appears without a change here, and each is filled to 0.65 so that its direction can
    /// be seen. The two waves at the end share one panel.
    /// </summary>
    private static ColumnLayout TextAndLayout() => Page(
        Section("Rich text"),
        Panel(Theme.Card, Label(Theme.Body, Sample).Wrapped().Align(Anchor.Left)),
        Section("Rows and grids"),
        Row(Space.S, Block("80").Width(80), Block("flex 1").Flex(), Block("flex 2").Flex(2), Block("as wide as its text")),
        Row(Space.S, Block("left"), Block("aligned")).Align(Anchor.Left),
        Grid(4, Space.S, Enumerable.Range(1, 6).Select(cell => Block($"{cell}"))),
        Section("Fills"),
        Row(Space.S, Enum.GetValues<FillMethod>().Select(method =>
            Picture(Symbols.Premium, 72).Do(image => (image.FillMethod, image.FillAmount) = (method, 0.65f)))),
        Section("Tiles, effects and grey"),
        Row(
            Space.M,
            Picture(Symbols.Luck, 150, 110).Do(image => image.Kind = ImageKind.Tiled),
            Icon("Flag", 64).Attach(new Outline { Color = Palette.Alert, Distance = new Vec2(2, 2) }),
            Icon("Flag", 64).Attach(new VerticalGradient { Top = Palette.Gold, Bottom = Palette.Alert }).Attach(new Shadow()),
            Picture(Symbols.Cup, 64).Do(image => image.Material = UiMaterials.Grey),
            Picture(Symbols.Cup, 64).Do(image => image.Material = UiMaterials.Additive)),
        Section("Lines"),
        Panel(Theme.Well, Wave(dashed: false, Palette.Sky, 1), Wave(dashed: true, Palette.Gold, -1)).Flex());

    private static ColumnLayout SlicesAndFitters()
    {
        Sprite frame = Art.FromSvg("Frame", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64" data-slice="24">
              <path d="M18 3H46L61 18V46L46 61H18L3 46V18Z" fill="#147E80" stroke="#FFC83D" stroke-width="4"/>
            </svg>
            """);
        // Serves as the mask's source without being the parent of the caption it cuts. Its tilt of
        // 8 degrees shows that the clip follows the source's rotation and not the caption's.
        UiRect window = Group().Size(220, 70).At(Anchor.Center).Rotated(-8);
        // In the proportions row the flex shares match the aspects: widths of 100 and 200 at 1:1
        // and 2:1 both give a height of 100, leaving aside rounding.
        return Page(
            Section("Sliced"),
            Element("Sliced", new Image { Sprite = frame, Kind = ImageKind.Sliced }).Height(110),
            Section("Masked by another rectangle"),
            Group(window, Block("Only the middle of this long caption shows")
                .Attach(new Mask { Source = window, Radius = 20 })).Height(120),
            Section("Proportions"),
            Row(Space.S, Block("1 : 1").Flex().Aspect(1), Block("2 : 1").Flex(2).Aspect(2)),
            Section("Several lines"),
            TextField(lines: 3)
                .Do(field => field.Text = "A friendly clubhouse for weekend golfers, who play a round or two and share their cards."));
    }

    private static Box Block(string text) => Panel(Theme.ListItem, Label(Theme.Strong, text));

    /// <summary>
    /// Dividing by 59 spreads the 60 points from x = 0 to exactly 1, as relative coordinates need.
    /// The height stays between 0.05 and 0.95, and the sine runs to 11.8 radians, nearly two full
    /// waves. A sign of -1 mirrors the curve about the middle, so the two lines cross.
    /// </summary>
    private static UiLine Wave(bool dashed, Color color, float sign) => Element("Line", new UiLine
    {
        Points = [.. Enumerable.Range(0, 60).Select(i => new Vec2(i / 59f, 0.5f + sign * 0.45f * Maths.Sin(i * 0.2f)))],
        Relative = true,
        Segments = dashed,
        Thickness = 4,
        Color = color,
    });

    /// <summary>
    /// Nests masks three deep in effect: small masks in rows, rows in a clipped list, and the list
    /// in a panel turned by 12 degrees. Nine rows with pictures 44 high need at least 396 units,
    /// more than the list's 270, so the clip has something to cut.
    /// </summary>
    private static Box RotatedMasks() => Panel(
        Theme.Dialog,
        Column(
            Space.M,
            Row(Space.M, Masked(radius: 0, softness: 0), Masked(radius: Corners.Round, softness: 0),
                Masked(radius: 0, softness: 28)),
            ScrollList(Space.S,
                Enumerable.Range(1, 9).Select(row => ListRow(Masked(12, 0).Size(44), Lines(Label(Theme.Body, $"Row {row}")))))
                .Height(270).Clipped())).Width(420).At(0.5f, 0.67f).Rotated(12);

    /// <summary>
    /// The content is 160 wide and turned by 20 degrees inside a clip of 110, so it overruns all
    /// four sides and the mask's edge is what shows.
    /// </summary>
    private static UiRect Masked(float radius, float softness) =>
        Group(Shape(Theme.Teal, Picture(Symbols.Cards, 150)).Size(160).At(Anchor.Center).Rotated(20)).Size(110)
            .Clipped(radius, softness);

    /// <summary>
    /// The sparks' order of 5 falls between the first panel, which keeps its canvas's order, and
    /// the second, raised to 10. Changing one of these numbers past another breaks the layering
    /// that the captions state.
    /// </summary>
    private static UiRect ParticlesBetween()
    {
        var sparks = new ParticleSystem
        {
            Material = Materials.Particle(),
            Looping = true,
            Prewarm = true,
            Rate = 90,
            Lifetime = 1.6f,
            Shape = EmitterShape.Circle(10),
            StartSpeed = (60f, 150f),
            StartSize = (10f, 20f),
            StartColor = Palette.Gold,
            SortingOrder = 5,
        };
        return Group(
            Panel(Theme.Card, Label(Theme.Caption, "Behind").Align(Anchor.BottomLeft)),
            Element("Sparks", sparks).At(Anchor.Center),
            Panel(Theme.Action, Label(Theme.ButtonText, "In front")).Size(160, 60).At(Anchor.Center)
                .SortedAt(10)).Size(440, 220).At(0.5f, 0.16f);
    }
}
