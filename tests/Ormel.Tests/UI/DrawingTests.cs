/*
 * Checks what a canvas hands to the graphics device: how graphics are grouped into draw items,
 * which changes rebuild a mesh, what masks, groups and fills leave visible, and which frames must
 * allocate no managed memory. Tests place graphics with the fixture's Add, then either call Draw,
 * which steps a frame under a recording device, or settle the scene with a few frames and compare
 * the thread's allocation counter around one Engine.Frame. Several of the allocation tests also
 * show something that was not prepared and expect a cost, which proves that the measurement would
 * notice a miss.
 */
using Ormel.Graphics;
using Ormel.Tests.Graphics;
using Ormel.UI;

namespace Ormel.Tests.UI;

public sealed class DrawingTests : UiFixture
{
    [Fact]
    public void BoxesAndTextShareADrawAndOnlyAnotherTextureSplitsIt()
    {
        // Each label is a child of its own box, so boxes and texts alternate in drawing order; if
        // they needed different textures, the ten pairs would make twenty draws instead of one.
        for (int i = 0; i < 10; i++)
        {
            Add(new Label { Text = "Par" }, Add(new Box { Style = BoxStyle.Plain with { Radius = 8 } }, width: 80, height: 40),
                80, 40);
        }

        Assert.Single(Draw());
        Add(new RawImage { Texture = new Texture(4, 4) }, width: 10, height: 10);
        Assert.Equal(2, Draw().Length);
    }

    [Fact]
    public void MovingAndFadingRebuildNoMeshAndLeaveOtherBatchesAlone()
    {
        // Each Counting has its own texture and so its own draw item, which makes items[0] the
        // still graphic and items[1] the mover.
        Counting still = Add(new Counting(), width: 10, height: 10);
        Counting mover = Add(new Counting(), width: 10, height: 10);
        CanvasGroup group = mover.SceneObject.Add<CanvasGroup>();
        // The version is kept as a number from before the move, so an unneeded rewrite of the
        // still batch's positions would show as a difference.
        int stillVersion = Draw()[0].Mesh.Positions.Version;

        mover.UiRect.AnchoredPosition = new Vec2(100, 0);
        group.Alpha = 0.5f;
        DrawItem[] items = Draw();

        Assert.Equal((1, 1, stillVersion), (still.Builds, mover.Builds, items[0].Mesh.Positions.Version));
        // The graphic is 10 wide and centred on its position, so its left edge lies at 100 - 5 =
        // 95. Half of 255 is 127.5, hence the range of two values for alpha.
        Assert.Equal(95, items[1].Mesh.Positions[0].X);
        Assert.InRange(items[1].Mesh.Colors[0].A, 127, 128);

        // A change of size, unlike a move or a fade, does need new vertices, but for this graphic
        // alone.
        mover.UiRect.Width = 20;
        Draw();
        Assert.Equal((1, 2), (still.Builds, mover.Builds));
    }

    [Theory]
    [InlineData(0, "UNCLIPPED")]
    [InlineData(50, "CLIPPED")]
    [InlineData(70, null)]
    public void OnlyWhatCrossesAMasksEdgePaysForClipping(float x, string? define)
    {
        // The mask covers -50 to 50 and the box is 20 wide. At 0 it spans -10 to 10, wholly
        // inside; at 50 it spans 40 to 60 and crosses the edge; at 70 it spans 60 to 80, wholly
        // outside, and no draw item is left.
        Add(new Box(), Add(new Mask(), width: 100, height: 100), 20, 20).UiRect.AnchoredPosition = new Vec2(x, 0);

        // With nothing drawn, SingleOrDefault gives a default item whose material is null, which
        // matches the null case. The suffix fits both CLIPPED and UNCLIPPED, so Single also
        // demands that the shader has exactly one of the two.
        Assert.Equal(define, Draw().SingleOrDefault().Material?.Shader.Defines.Single(each => each.EndsWith("CLIPPED", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASwitchedOffGraphicOrCanvasLeavesThePicture()
    {
        Box first = Add(new Box(), width: 10, height: 10);
        Add(new Box(), width: 10, height: 10);
        // Two plain boxes of four vertices each share one mesh; switching one off must take its
        // four vertices out.
        Assert.Equal(8, Draw()[0].Mesh.VertexCount);

        first.Enabled = false;
        Assert.Equal(4, Draw()[0].Mesh.VertexCount);
        Screen.Enabled = false;
        Assert.Empty(Draw());
    }

    [Theory]
    [InlineData(FillMethod.LeftToRight, 0.3f, -50, 50)]
    [InlineData(FillMethod.TopToBottom, 0.3f, 0, 50)]
    [InlineData(FillMethod.Clockwise, 0.25f, 50, 50)]
    [InlineData(FillMethod.CounterClockwise, 0.625f, 50, -50)]
    public void AFillCoversItsShareFromTheRightSide(FillMethod method, float amount, float x, float y)
    {
        Add(new Image { FillMethod = method, FillAmount = amount }, width: 100, height: 100);
        Mesh mesh = Draw()[0].Mesh;
        // Reading the positions through the indices lists the corners triangle by triangle, so
        // that each chunk of three below is one triangle.
        Vec2[] corners = [.. mesh.Indices.Items.ToArray().Select(index => mesh.Positions[index].XY)];

        // Half the cross product of two sides is a triangle's area, and the whole image covers 100
        // x 100 = 10,000. A fill of 0.3 must therefore add up to 3,000, which overlapping or
        // missing triangles would upset.
        Assert.Equal(amount * 10_000, corners.Chunk(3).Sum(t => Math.Abs(Vec2.Cross(t[1] - t[0], t[2] - t[0])) / 2), 1f);
        // Area alone can't tell which side was filled, so the bounds must also reach a telling
        // point. Going counterclockwise from the top, 0.625 of a turn is 225 degrees, which ends
        // at the lower right corner, (50, -50).
        Assert.True(mesh.Bounds.Expanded(0.01f).Contains(new Vec3(x, y, 0)));
    }

    [Theory]
    [InlineData(false, -50, -20)]
    [InlineData(true, 20, 50)]
    public void ABoxFillsFromTheSideItIsToldTo(bool fromRight, float left, float right)
    {
        // The box spans -50 to 50 and 0.3 of it is 30 units: -50 to -20 when filled from the left,
        // 20 to 50 from the right.
        Add(new Box { FillAmount = 0.3f, FillsFromRight = fromRight }, width: 100, height: 20);
        Bounds covered = Draw()[0].Mesh.Bounds;
        Assert.Equal(left, covered.Min.X, 0.01f);
        Assert.Equal(right, covered.Max.X, 0.01f);
    }

    [Fact]
    public void AFadedGroupThatTakesNoPointerShowsAndHitsNothingInsideUnlessAGroupInsideStandsAlone()
    {
        CanvasGroup group = Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false }, width: 100, height: 100);
        Box hidden = Add(new Box(), group, 50, 50);
        Assert.Empty(Draw());
        Assert.Null(EventSystem.HitTest(new Vec2(270, 480)));

        // Opacity and hit testing are separate: the group is still fully transparent, yet the box
        // inside it takes the pointer again.
        group.BlocksRaycasts = true;
        Assert.Empty(Draw());
        Assert.Same(hidden, EventSystem.HitTest(new Vec2(270, 480)));

        group.BlocksRaycasts = false;
        // This group sits on the box itself and cuts it off from the parent's zero alpha and
        // refused pointer, so the box is both drawn and hit.
        hidden.SceneObject.Add(new CanvasGroup { IgnoreParentGroups = true });
        Assert.Single(Draw());
        Assert.Same(hidden, EventSystem.HitTest(new Vec2(270, 480)));
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        ColumnLayout column = Add(new ColumnLayout(), Add(new Mask(), width: 100, height: 100), 100, 300);
        Add(new Label { Text = "Idle" }, AddButton(column, 100, 200), 50, 50);
        // Rests the pointer at the middle of the scene, so that the measured frame includes the
        // work of pointer handling.
        InputFeed.MovePointer(new Vec2(270, 480));
        // Lets first-time work such as building meshes and layout finish, so that the count below
        // covers a frame in which nothing changes.
        Host.StepFrames(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Frame(HeadlessHost.FrameSeconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void BatchesThatRegroupTheGraphicsOfAFrameBeforeAllocateNothing()
    {
        for (int i = 0; i < 20; i++)
        {
            Add(new Label { Text = "Par" }, width: 40, height: 20);
        }

        RawImage picture = Add(new RawImage { Texture = new Texture(4, 4) }, width: 10, height: 10);
        for (int i = 0; i < 20; i++)
        {
            Add(new Label { Text = "Par" }, width: 40, height: 20);
        }

        DrawItem[] split = Draw();
        // The picture's texture falls between two runs of twenty labels, which gives labels,
        // picture, labels.
        Assert.Equal(3, split.Length);
        // Labels with the same text have the same vertex count, so the merged batch of forty must
        // hold exactly twice this number once the picture is gone.
        int twentyLabels = split[0].Mesh.VertexCount;
        Host.StepFrames(1);

        picture.Enabled = false;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Frame(HeadlessHost.FrameSeconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2 * twentyLabels, Assert.Single(Draw()).Mesh.VertexCount);
    }

    [Fact]
    public void ArtReadiedForAnImageIsSwappedInWithoutAllocatingAndOtherArtIsMadeWhenItShows()
    {
        VectorSprite light = Art.Draw("light", 40, 24, _ => { });
        VectorSprite heavy = Art.Draw("heavy", 40, 24, _ => { });
        VectorSprite other = Art.Draw("other", 40, 24, _ => { });
        Image image = Add(new Image { Sprite = light }, width: 80, height: 48);
        Host.StepFrames(3);
        // Prepares the second sprite while the first still shows; the swap measured next must find
        // that work done.
        image.Ready(heavy);

        Assert.Equal(0, BytesOfAFrameShowing(image, heavy));
        // The control: a sprite that was not readied has to cost something, or the zero above
        // would prove nothing.
        Assert.True(BytesOfAFrameShowing(image, other) > 0);
    }

    [Fact]
    public void ArtReadiedWithItsCanvasBeforeAnyFrameIsTheRasterThatItsHiddenImageLaterShows()
    {
        VectorSprite shownFirst = Art.Draw("shown first", 40, 24, _ => { });
        VectorSprite readied = Art.Draw("readied", 40, 24, _ => { });
        VectorSprite other = Art.Draw("other", 40, 24, _ => { });
        Image image = Add(new Image { Sprite = readied }, Add(new Box(), width: 160, height: 96));
        // Stretching makes the image take its size from its parent, 160 by 96, so readying has to
        // work that size out although the image is inactive and the test has stepped no frame.
        image.UiRect.StretchToParent();
        image.SceneObject.SetActive(false);
        Screen.ReadyArt();

        // Another sprite is shown first, so the cost of bringing the hidden image to life is spent
        // before the readied one is measured.
        image.Sprite = shownFirst;
        image.SceneObject.SetActive(true);
        Host.StepFrames(3);

        Assert.Equal(0, BytesOfAFrameShowing(image, readied));
        Assert.True(BytesOfAFrameShowing(image, other) > 0);
    }

    /// <summary>A screen's art is readied from its template, before any copy exists, at the size its copies show it.</summary>
    [Fact]
    public void ArtReadiedForATemplatesImageOnAScaledCanvasIsTheRasterThatItsCopyThereShows()
    {
        Screen.SceneObject.Add<CanvasScaler>();
        // Ormel.Screen is the display, while plain Screen in this class is the fixture's canvas.
        // At 1440 by 1920 the canvas scale becomes 2.
        Ormel.Screen.Resize(1440, 1920);
        Canvas.UpdateAll();
        VectorSprite readied = Art.Draw("readied", 40, 24, _ => { });
        VectorSprite other = Art.Draw("other", 40, 24, _ => { });
        var card = new Template("Readied Card", () => new SceneObject("Readied Card", new UiRect { Width = 80, Height = 48 }).Add(new Image()).SceneObject);
        // The prototype is not on the canvas, so the canvas is passed in to supply the scale: 80
        // by 48 units at scale 2 are 160 by 96 pixels. Art readied at scale 1 would not serve the
        // copy.
        card.PrototypeObject.Require<Image>().ReadyAsShownOn(Screen, readied);

        Image copy = card.InstantiateObject(Screen.Transform).Require<Image>();
        Host.StepFrames(3);

        Assert.Equal(2, Screen.ScaleFactor);
        Assert.Equal(0, BytesOfAFrameShowing(copy, readied));
        Assert.True(BytesOfAFrameShowing(copy, other) > 0);
    }

    [Fact]
    public void AGraphicBuiltAheadWhileHiddenFirstShowsWithoutAllocating()
    {
        Box shown = Add(new Box(), width: 40, height: 40);
        Box ahead = Add(new Box { Enabled = false }, width: 40, height: 40);
        Box plain = Add(new Box { Enabled = false }, width: 40, height: 40);
        // Does the mesh work for a box that is still disabled. The other disabled box gets no such
        // call and serves as the control.
        ahead.BuildMeshAhead();
        Host.StepFrames(2);

        Assert.Equal(0, BytesOfAFrameSwapping(shown, ahead));
        Assert.True(BytesOfAFrameSwapping(ahead, plain) > 0);

        // Swaps one box for another of the same size, so the number of shown boxes stays at one
        // and what differs between the two calls is whether the mesh was already built. The
        // counter is read after the swap, so the result is the cost of the frame alone.
        long BytesOfAFrameSwapping(Box from, Box to)
        {
            (from.Enabled, to.Enabled) = (false, true);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Engine.Frame(HeadlessHost.FrameSeconds);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void APageFadingInBesideAnotherFindsRoomOnceEachHasBeenShownAlone()
    {
        const int Boxes = 300;
        CanvasGroup first = Page(Boxes);
        CanvasGroup second = Page(Boxes);
        // Each page is shown alone once, so the surface has met both sets of boxes but not at the
        // same time. The room noted next must already be enough for the two together.
        ShowAlone(first, second);
        ShowAlone(second, first);
        (int, int) room = Screen.Surface.Room;

        first.Alpha = 0.5f;
        second.Alpha = 0.5f;
        Host.StepFrames(2);

        // At half opacity both pages are visible and the counts double from 300 to 600, while the
        // room stays as it was.
        Assert.Equal((2 * Boxes, 2 * Boxes), Screen.Surface.Counts);
        Assert.Equal(room, Screen.Surface.Room);

        CanvasGroup Page(int count)
        {
            CanvasGroup page = Add(new CanvasGroup(), width: 200, height: 200);
            for (int i = 0; i < count; i++)
            {
                Add(new Box(), page, 10, 10);
            }

            return page;
        }

        void ShowAlone(CanvasGroup shown, CanvasGroup hidden)
        {
            (shown.Alpha, shown.BlocksRaycasts) = (1, true);
            (hidden.Alpha, hidden.BlocksRaycasts) = (0, false);
            Host.StepFrames(2);
            // A group with zero alpha adds nothing to the surface, so 300 boxes are counted here
            // and not 600.
            Assert.Equal((Boxes, Boxes), Screen.Surface.Counts);
        }
    }

    /// <summary>
    /// However many batches the screens before made, a frame that only splits a surface further finds spares waiting. At these
    /// counts a stock of spares refilled only once it is empty runs dry.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    public void ACanvasThatSplitsIntoMoreBatchesThanItHasHadTakesSparesMadeWithEarlierBatches(int images)
    {
        for (int i = 0; i < images; i++)
        {
            Add(new Counting(), width: 10, height: 10);
        }

        Canvas overlay = new SceneObject("Overlay", new UiRect()).Add<Canvas>();
        Texture shared = new(1, 1);
        RawImage[] pictures = [.. Enumerable.Range(0, 3).Select(_ => Add(new RawImage { Texture = shared }, overlay, 10, 10))];
        // The Counting images make a batch each, and the three pictures make one together because
        // they share a texture.
        Assert.Equal(images + 1, Draw().Length);
        Host.StepFrames(2);

        // Changing the middle picture splits its batch in three: shared, new, shared. That is two
        // batches more than before, hence images + 3 below. The texture is created before the
        // counter is read, so its own memory is not measured.
        pictures[1].Texture = new Texture(1, 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Frame(HeadlessHost.FrameSeconds);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(images + 3, Draw().Length);
    }

    /// <summary>
    /// A drawer built beside the screen, into a surface walked many times before: the frame that builds it makes room for all
    /// of its pieces, so that none is made as it slides onto the screen.
    /// </summary>
    [Fact]
    public void ADrawerBuiltIntoASurfaceAlreadyShownFindsRoomAsItSlidesIn()
    {
        Add(new Box(), width: 10, height: 10);
        Host.StepFrames(3);

        CanvasGroup drawer = Add(new CanvasGroup(), width: 200, height: 200);
        // Far outside the view, so the drawer's boxes are built without being visible.
        drawer.UiRect.AnchoredPosition = new Vec2(2000, 0);
        for (int i = 0; i < 150; i++)
        {
            Add(new Box(), drawer, 10, 10).UiRect.AnchoredPosition = new Vec2(0, i - 75);
        }

        // This one frame has to make all the room, because the room is noted straight after it and
        // must not change during the slide.
        Host.StepFrames(1);
        (int, int) room = Screen.Surface.Room;
        // Moves the drawer from 1800 to 0 in steps of 200, with a frame for each, so that a growth
        // at any stage of the slide is caught.
        for (int step = 9; step >= 0; step--)
        {
            drawer.UiRect.AnchoredPosition = new Vec2(200 * step, 0);
            Host.StepFrames(1);
        }

        // The drawer's 150 boxes and the one placed at the start.
        Assert.Equal((151, 151), Screen.Surface.Counts);
        Assert.Equal(room, Screen.Surface.Room);
    }

    /// <summary>
    /// Rows of a list scrolled into view, each with a texture of its own: the frame that built them, off the screen, made a batch
    /// for each, so the frame that shows them all makes none.
    /// </summary>
    [Fact]
    public void PicturesBuiltOutOfViewFindABatchEachAsTheyComeIn()
    {
        Add(new Box(), width: 10, height: 10);
        Host.StepFrames(3);
        CanvasGroup rows = Add(new CanvasGroup(), width: 200, height: 200);
        rows.UiRect.AnchoredPosition = new Vec2(2000, 0);
        for (int i = 0; i < 40; i++)
        {
            // Rows 4 high are set 4 apart, from -80 to 76, so they all fit in view once the group
            // is moved to zero.
            Add(new Counting(), rows, 4, 4).UiRect.AnchoredPosition = new Vec2(0, (i * 4) - 80);
        }

        Host.StepFrames(2);
        rows.UiRect.AnchoredPosition = Vec2.Zero;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Frame(HeadlessHost.FrameSeconds);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // There are 41 graphics but 40 batches: the plain box shares a batch with one of the
        // pictures.
        Assert.Equal(40, Draw().Length);
    }

    /// <summary>
    /// A text drawn again with its letters on two pages of the atlas, where before they were all on one, splits into a section a
    /// letter; the mesh's room for its vertices holds them.
    /// </summary>
    [Fact]
    public void AMeshSplitIntoMoreSectionsWithinItsVerticesGrowsNothing()
    {
        UiMesh mesh = new();
        (Texture first, Texture second) = (new Texture(1, 1), new Texture(1, 1));
        // The first pass puts twelve rectangles into one section and gives the mesh its room;
        // Clear must keep that room for the second pass.
        AddLetters(mesh, first, first);
        mesh.Clear();
        long before = GC.GetAllocatedBytesForCurrentThread();
        AddLetters(mesh, first, second);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(12, mesh.Sections.Length);
    }

    /// <summary>
    /// An outline reaches as far sideways as its distance's x and as far up and down as its y; a copy takes the graphic's own
    /// opacity only when it is told to.
    /// </summary>
    [Theory]
    [InlineData(true, 64)]
    [InlineData(false, 128)]
    public void AnOutlinesCopiesSitAtTheCornersOfItsDistance(bool useGraphicAlpha, int copyAlpha)
    {
        UiMesh mesh = new();
        mesh.Use(null);
        mesh.AddRect(new Rect(0, 0, 10, 10), Color.White.WithAlpha(0.5f));
        Outline outline = new() { Distance = new Vec2(3, 1), Color = Color.Black.WithAlpha(0.5f), UseGraphicAlpha = useGraphicAlpha };

        outline.Modify(mesh);

        // The outline's four copies come first, as vertices 0 to 15, so that the original is drawn
        // over them; its own four vertices start at 16 and bring the total to 20.
        UiVertex original = mesh.Vertices[16];
        HashSet<Vec2> corners = [.. Enumerable.Range(0, 4).Select(copy => mesh.Vertices[copy * 4].Position - original.Position)];
        Assert.Equal([new Vec2(3, 1), new Vec2(3, -1), new Vec2(-3, 1), new Vec2(-3, -1)], corners);
        // Half opacity is stored as 128. Multiplied by the graphic's own half it becomes about 64,
        // and without that it stays near 128; the range allows for rounding.
        Assert.All(Enumerable.Range(0, 16), i => Assert.InRange(mesh.Vertices[i].Color.A, copyAlpha - 1, copyAlpha));
        Assert.Equal((20, 128), (mesh.VertexCount, original.Color.A));
    }

    /// <summary>
    /// Adds twelve rectangles that alternate between two textures. Passing the same texture twice
    /// gives a single section, while two different ones start a new section at each letter.
    /// </summary>
    private static void AddLetters(UiMesh mesh, Texture even, Texture odd)
    {
        for (int i = 0; i < 12; i++)
        {
            mesh.Use(i % 2 == 0 ? even : odd);
            mesh.AddRect(new Rect(i * 10, 0, 8, 10), Color.White);
        }
    }

    /// <summary>
    /// Assigns the sprite before the counter is read, so the result is what the next frame
    /// allocates to show it. The scene should have settled beforehand, or the frame's other
    /// first-time work would be counted too.
    /// </summary>
    private static long BytesOfAFrameShowing(Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Frame(HeadlessHost.FrameSeconds);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Runs one more frame and returns its overlay items. The device must exist before the step in
    /// order to record it, and each call moves the scene on by a frame.
    /// </summary>
    private DrawItem[] Draw()
    {
        using var device = new RecordingDevice();
        Host.Step();
        return device.Frame(PassKind.Overlay);
    }

    /// <summary>Has a texture, and so a batch, of its own.</summary>
    private sealed class Counting : RawImage
    {
        public Counting() => Texture = new Texture(1, 1);

        public int Builds { get; private set; }

        /// <summary>
        /// Counts the call and then builds as usual, so that a test can tell a mesh that was
        /// rebuilt from one that was merely moved or faded.
        /// </summary>
        protected internal override void BuildMesh(UiMesh mesh)
        {
            Builds++;
            base.BuildMesh(mesh);
        }
    }
}
