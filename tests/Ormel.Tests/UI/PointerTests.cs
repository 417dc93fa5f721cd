/*
 * Drives a headless canvas with simulated pointer input and checks which element a point hits and
 * what buttons, lists, toggles and sliders make of presses, drags and the wheel. Add centres an
 * element on its parent, so Middle lies on whatever is put straight on the canvas. Gesture, or
 * Hold and Release apart, feeds positions and steps the host after each, because the input is
 * taken up in a frame. PressLog and DragLog act as handlers and record events in order of arrival.
 */
using System.Globalization;
using Ormel.Graphics;
using Ormel.UI;

namespace Ormel.Tests.UI;

public sealed class PointerTests : UiFixture
{
    /// <summary>
    /// The centre of the canvas in pixels, where Add puts an element that is given no other place.
    /// </summary>
    private static readonly Vec2 Middle = new(270, 480);

    [Theory]
    [InlineData(CanvasSpace.Screen)]
    [InlineData(CanvasSpace.Camera)]
    public void HitsFollowRotationScaleAndRoundedMasks(CanvasSpace space)
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vec3(5, 2, -3);
        camera.Transform.EulerAngles = new Vec3(20, 70, 0);
        (Screen.Space, Screen.Camera) = (space, camera);
        // In its own units the mask reaches 100 sideways and 20 up and down. A radius of 20 makes
        // each end a half circle about (80, 0) or (-80, 0).
        Mask mask = Add(new Mask { Radius = 20 }, width: 200, height: 40);
        mask.UiRect.Angle = 45;
        mask.Transform.LocalScale = Vec3.One * 2;
        // The content is larger than the mask both ways, so the mask's shape alone decides the
        // hits below.
        Box content = Add(new Box(), mask, 400, 400);
        Host.Step();

        // Turns a point in the mask's own units into a screen point by the same 45 degrees and
        // doubling that the mask has.
        bool Hits(float x, float y) => EventSystem.HitTest(Middle + new Vec2(x, y).Rotated(45) * 2) == content;
        // (95, 0) is 15 from the centre of the round end and hits. (98, 18) is inside the
        // rectangle but about 25 from that centre, more than the radius of 20, so the cut corner
        // misses. (105, 0) and (0, 22) are past the edges.
        Assert.Equal([true, true, false, false, false], [Hits(95, 0), Hits(-70, 18), Hits(105, 0), Hits(0, 22), Hits(98, 18)]);
        // The way to the screen and back goes through rotation, scale and perhaps the camera, so a
        // small rounding error is allowed.
        Assert.True(Vec2.Distance(new Vec2(95, 0), mask.UiRect.ScreenToLocal(mask.UiRect.LocalToScreen(new Vec2(95, 0)))) < 0.1f);
    }

    [Fact]
    public void TheHighestOrderIsHitUnlessAGroupLetsThePointerThrough()
    {
        // Added first, this box would lie beneath its siblings if its canvas did not override the
        // sorting.
        Box raised = Add(new Box(), width: 50, height: 50);
        raised.SceneObject.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        Box first = Add(new Box(), width: 50, height: 50);
        Box second = Add(new Box(), width: 50, height: 50);
        Host.Step();
        // Within one order the later sibling comes first, hence second before first.
        Assert.Equal([raised, second, first], EventSystem.HitTestAll(Middle));

        raised.SceneObject.Add<CanvasGroup>().BlocksRaycasts = false;
        Host.Step();
        // No frame runs between this and the hit test, so a destroyed element has to drop out of
        // the hits at once.
        second.SceneObject.DestroyNow();
        Assert.Same(first, EventSystem.HitTest(Middle));
    }

    [Fact]
    public void AButtonClicksOnlyWhenPressedAndReleasedOnItWhileItMay()
    {
        CanvasGroup group = Add(new CanvasGroup());
        Button button = AddButton(group, 100, 100);
        // This child covers the button's middle, so the press lands on it and has to reach the
        // button from there.
        Add(new Box(), button, 20, 20);
        int clicks = 0;
        button.Clicked += () => clicks++;

        Hold(Middle);
        Assert.Equal(SelectionState.Pressed, button.State);
        Release();
        // Moving 40 leaves the 20-wide child but stays within the button's half width of 50, so it
        // counts as the second click.
        Gesture(Middle, Middle + Vec2.Right * 40);
        Assert.Equal((2, SelectionState.Hovered), (clicks, button.State));

        // From here on nothing may add a click: released elsewhere, pressed elsewhere, group not
        // interactable, and event system turned off before the release and during a whole gesture.
        Gesture(Middle, Vec2.Zero);
        Gesture(Vec2.Zero, Middle);
        group.Interactable = false;
        Gesture(Middle);
        // Turned back on so that the disabled event system is the one thing left to stop the next
        // clicks.
        group.Interactable = true;
        Hold(Middle);
        EventSystem.Enabled = false;
        Release();
        Gesture(Middle);
        Assert.Equal((2, SelectionState.Normal), (clicks, button.State));
    }

    [Fact]
    public void APressClicksEvenWhileTheButtonMayNotAndIsHeardWhileItIsEnabled()
    {
        CanvasGroup group = Add(new CanvasGroup { Interactable = false });
        Button button = AddButton(group, 100, 100);
        Host.Step();
        var (clicks, uses) = (0, 0);
        button.Clicked += () => clicks++;
        button.Used += () => uses++;

        button.Press();
        button.Enabled = false;
        button.Press();
        // Clicked is raised by both calls, though the group is not interactable. Used is raised by
        // the first alone, as the button is disabled before the second.
        Assert.Equal((2, 1), (clicks, uses));
    }

    [Fact]
    public void DraggingAListCancelsTheClickFlingsAndComesToRestAtTheEnd()
    {
        ScrollView list = AddList(Screen);
        bool clicked = false;
        Button row = AddButton(list.Content, 200, 1000);
        row.Clicked += () => clicked = true;

        // Six points 40 apart carry the pointer 200 upwards, so the list is still moving when it
        // is let go.
        Gesture([.. Enumerable.Range(0, 6).Select(i => Middle + Vec2.Up * 40 * i)]);
        float released = list.Content.AnchoredPosition.Y;
        Host.Run(3);
        Assert.False(clicked || row.IsPressed);
        // The content should have followed the 200 of the drag, give or take one step of 40.
        Assert.InRange(released, 160, 240);
        // A normalized position of 0 is the end of the list, which the fling must reach without
        // overshooting for good.
        Assert.Equal(0, list.VerticalNormalizedPosition, 0.001f);

        InputFeed.MovePointer(Middle);
        InputFeed.TurnWheel(2);
        Host.Run(1);
        // Content of 1000 in a view of 200 leaves 800 to scroll, and two wheel steps go back from
        // there.
        Assert.Equal(800 - 2 * list.WheelStep, list.Content.AnchoredPosition.Y, 0.1f);
    }

    [Fact]
    public void ASidewaysDragOnAListGoesToTheHandlerAboveIt()
    {
        DragLog pages = Add(new DragLog());
        ScrollView list = AddList(pages);

        // The first move is mostly sideways, which settles who gets the drag. The second rises as
        // far as it goes sideways, yet stays with the same handler.
        Gesture(Middle, Middle + new Vec2(30, 5), Middle + new Vec2(60, 60));

        Assert.Equal(["begin", "drag", "drag", "end"], pages.Events);
        // A position of 1 is the top, so the list has not moved.
        Assert.Equal(1, list.VerticalNormalizedPosition);
    }

    [Theory]
    [InlineData(60, 0, true)]
    [InlineData(0, 60, false)]
    public void AnObjectRoundAListKeepsItsPressOnlyThroughASidewaysDrag(float x, float y, bool kept)
    {
        Selectable page = Add(new Selectable());
        ScrollView list = AddList(page);

        // The button stays down, so the states are read in mid-drag.
        Hold(Middle, Middle + new Vec2(x, y));

        Assert.Equal((kept, !kept), (page.IsPressed, list.IsDragging));
    }

    [Fact]
    public void EachPressSeesOnlyItsOwnPositionsAndALaterTapMakesNothing()
    {
        PressLog log = Add(new Box(), width: 200, height: 200).SceneObject.Add<PressLog>();
        // The paths are built beforehand so that the measured gestures below can pass these arrays
        // on without creating new ones.
        Vec2[] drag = [Middle, Middle + new Vec2(0, 60)];
        Vec2[] tap = [Middle + new Vec2(30, 0)];
        Gesture(drag);
        Gesture(tap);
        Gesture(tap);

        // At the beginning of a drag the press may still click, and from the first drag event on
        // it may not. The release comes before the end of the drag.
        string[] dragged =
        [
            "down 270,480 from 270,480 clicks", "begin 270,540 from 270,480 dragging clicks",
            "drag 270,540 from 270,480 dragging", "up 270,540 from 270,480 dragging", "end 270,540 from 270,480 dragging",
        ];
        string[] tapped = ["down 300,480 from 300,480 clicks", "up 300,480 from 300,480 clicks"];
        Assert.Equal([.. dragged, .. tapped, .. tapped], log.Seen);

        // The log itself writes; without it a tap makes nothing.
        log.Enabled = false;
        // The count covers this thread alone. The same gestures have already run above, so
        // one-time allocations of a first run do not show up here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Gesture(drag);
        Gesture(tap);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AGroupKeepsOneToggleOn()
    {
        RowLayout row = Add(new RowLayout(), width: 200, height: 50);
        ToggleGroup group = row.SceneObject.Add<ToggleGroup>();
        List<string> changes = [];
        Toggle[] tabs = [.. "ab".Select(name =>
        {
            // The first tab is switched on before its handler is attached, so its starting state
            // is not among the changes.
            Toggle tab = Add(new Box(), row, 100, 50).SceneObject.Add(new Toggle { Group = group, IsOn = name == 'a' });
            tab.ValueChanged += on => changes.Add($"{name} {on}");
            return tab;
        })];

        Gesture(Middle + Vec2.Right * 50);
        // The second tap on the tab that is on must neither switch it off nor report a change.
        Gesture(Middle + Vec2.Right * 50);

        Assert.Equal(["a False", "b True"], changes);
        Assert.Same(tabs[1], group.ActiveToggle);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsLimits()
    {
        Box track = Add(new Box(), width: 200, height: 20);
        Slider slider =
            track.SceneObject.Add(new Slider { MaxValue = 10, WholeNumbers = true, Handle = Add(new Box(), track).UiRect });

        // The track runs from -100 to 100, so -38 is 62 of 200, or 3.1 of 10, which rounds to 3.
        // The handle then sits at 3 * 20 - 100 = -40, not under the pointer.
        Gesture(Middle + Vec2.Left * 38);
        Assert.Equal((3, -40), (slider.Value, MathF.Round(slider.Handle!.LocalPosition.X)));
        // The pointer ends 150 beyond the track's right end, and the value stops at its maximum.
        Gesture(Middle, Middle + Vec2.Right * 250);
        Assert.Equal(10, slider.Value);
    }

    /// <summary>
    /// Builds a view of 200 by 200 over content 1000 high. Both are hit areas, so a press between
    /// rows still lands on the list.
    /// </summary>
    private ScrollView AddList(ISceneNode parent)
    {
        HitArea view = Add(new HitArea(), parent, 200, 200);
        view.SceneObject.Add<Mask>();
        UiRect content = Add(new HitArea(), view, 200, 1000).UiRect;
        // With anchors and pivot at the top centre, the content's anchored Y is 0 at the top of
        // the list and grows as it scrolls towards the end.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vec2(0.5f, 1);
        return view.SceneObject.Add(new ScrollView { Content = content });
    }

    /// <summary>Notes what each event of a press says of the pointer when it comes.</summary>
    private sealed class PressLog
        : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Seen { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Note("down", pointer);

        public void OnPointerUp(PointerEvent pointer) => Note("up", pointer);

        public void OnBeginDrag(PointerEvent pointer) => Note("begin", pointer);

        public void OnDrag(PointerEvent pointer) => Note("drag", pointer);

        public void OnEndDrag(PointerEvent pointer) => Note("end", pointer);

        private void Note(string kind, PointerEvent pointer)
        {
            string state = (pointer.IsDragging ? " dragging" : "") + (pointer.CanClick ? " clicks" : "");
            (Vec2 at, Vec2 from) = (pointer.Position, pointer.PressPosition);
            // The invariant culture keeps the numbers the same on a machine with other regional
            // settings.
            Seen.Add(string.Create(CultureInfo.InvariantCulture, $"{kind} {at.X},{at.Y} from {from.X},{from.Y}{state}"));
        }
    }

    private sealed class DragLog : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnBeginDrag(PointerEvent pointer) => Events.Add("begin");

        public void OnDrag(PointerEvent pointer) => Events.Add("drag");

        public void OnEndDrag(PointerEvent pointer) => Events.Add("end");
    }
}
