/*
 * Builds the row of pack slots and the speed-up button, and wires both to the components that run
 * them. Bar makes one Slot for each number from 1 to PackSlotData.SlotCount. A slot's tree is put
 * together while the fields of its PackSlotDisplayer are filled, and AddStates then gives that
 * displayer its named animations. SpeedUpButton writes to the PackSlotManager that Bar returns, so
 * Bar has to run first.
 */
using Cards;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using UserData;
using static Cards.PackSlotDisplayer;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The four pack slots of the home page, and the button that speeds them up.</summary>
public static class PackSlotBar
{
    public const float Height = 144;

    private static readonly Color Rim = Palette.Muted.WithAlpha(0.25f);

    /// <summary>Fills the width of the column that it is put in.</summary>
    public static PackSlotManager Bar()
    {
        var bar = new PackSlotManager
        {
            EmptyColor = Palette.Ink.WithAlpha(0.25f),
            FullColor = Palette.Panel,
            CountingColor = Color.Hex("#2268A8"),
            ReadyColor = Color.Hex("#1E7A5C"),
        };
        // The manager is attached to the row, so the component that is returned stands for the
        // whole row when a page places it.
        Row(10, Enumerable.Range(1, PackSlotData.SlotCount).Select(Slot)).Named("Pack Slots").Height(Height).Attach(bar);
        return bar;
    }

    /// <summary>Opens the speed-up screen, and shows the boost's time left. The page places it.</summary>
    public static Button SpeedUpButton(PackSlotManager bar)
    {
        var button = Button(Theme.Teal, "SPEED UP", "FastForward").Small().Size(150, 34).Named("Speed Up Button");
        var controller = button.AsOverlayButton(new OverlayButton { OverlayPrefab = SpeedUpScreen.Template, SuccessEvent = bar.OfferSpeedUp });
        button.Effect(out controller.FXFailureShake, Fx.Refuse(6));
        // The manager gets the overlay controller rather than the button. The boost's time left is
        // written into the controller's own idle text, so both lines need AsOverlayButton to have
        // run.
        bar.SpeedUpButton = controller;
        bar.ButtonTimeText = controller.MiddleTextIdle;
        return button;
    }

    private static ISceneNode Slot(int number)
    {
        var slot = new PackSlotDisplayer { EmptySlotPackColor = Color.Clear };
        // These four parts are kept in locals because AddStates animates them after the tree is
        // built.
        var glow = Glow(Palette.Lime.WithAlpha(0.7f), 130).Offset(0, 16);
        var pack = Pack(slot);
        var timer = Timer(slot);
        var open = Shape(Theme.Go with { Radius = Corners.Round }, Label(Theme.Strong, "OPEN")).Size(92, 30).At(Anchor.Bottom, 0, 9);
        // Later children are drawn over earlier ones. The flow therefore runs under the rim, the
        // pack stands in front of its glow, and the slotting flash covers the lot.
        var root = Group(
            slot.BackgroundImage = Shape(new BoxStyle(Color.White, new Color(0.68f, 0.72f, 0.76f)) { Radius = 16 }).Stretch(),
            Group(Flowbar(slot)).Stretch().Clipped(16),
            Shape(Theme.Bare with { Radius = 16, Border = 1.5f, BorderColor = Rim }).Stretch(),
            Label(Theme.Strong, "Empty").Tinted(Palette.Muted.WithAlpha(0.45f)).Stretch().Into(out slot.EmptyHint),
            glow,
            pack,
            slot.EarlyUnlockText = Label(Theme.Strong with { Size = 19 }).Size(104, 28).At(Anchor.Bottom, 0, 8),
            timer,
            open,
            Pill(Theme.Action, "START").At(Anchor.Top, 0, 8).Bobs(height: 3).Inactive().Into(out slot.StartHint),
            Flash(Fill(Palette.White, 16).Stretch(), "BackgroundFlash Flash").Into(out slot.SlottingFlashBackgroundAnimator));
        root.Named($"Pack Slot {number}").Height(Height).Flex().Attach(slot).Into(out slot.StateAnimator)
            .Effect(out slot.FxSlotting, [Fx.Squash(), .. Fx.Sparkles(Palette.Gold)]);
        AddStates(slot, pack, timer, open, glow);
        return root.Clickable().Silent().OnClick(slot.ButtonClick);
    }

    /// <summary>
    /// The tilt of 6 degrees is also where the resting, counting and ready states in AddStates put
    /// the pack. Change it in both places, or the pack jumps when a state begins. The image stays
    /// clear until a pack is shown in it.
    /// </summary>
    private static UiRect Pack(PackSlotDisplayer slot) =>
        Group(
                slot.PackImage = Element("Pack", new RawImage { RaycastTarget = false, Color = Color.Clear }).Stretch(),
                Flash(Glow(Palette.White, 150), "PackFlash Flash").Into(out slot.SlottingFlashPackAnimator))
            .Size(72, 96).At(Anchor.Center, 0, 14).Rotated(6);

    /// <summary>
    /// The light starts hidden and lets the pointer through, so it can lie over the slot without
    /// taking its clicks. Playing the named state shows it and fades it out in half a second.
    /// </summary>
    private static T Flash<T>(T light, string state)
        where T : ISceneNode => light.IgnoresPointer().Hidden().FadesOut(state, 0.5f);

    private static PackSlotFlowbar Flowbar(PackSlotDisplayer slot)
    {
        var flow = slot.Flowbar = new PackSlotFlowbar
        {
            FlowbarColorCounting = Palette.Sky.WithAlpha(0.22f),
            FlowbarColorReady = Palette.Lime.WithAlpha(0.35f),
        };
        // Both shapes are children of the element and are also listed in flow.Bars, which is how
        // the component reaches them. The element is tilted and may stick out of the slot, so the
        // group around it in Slot clips it to the rounded corners.
        return Element("Flow", flow).Size(170, 60).At(Anchor.Center).Rotated(14).Inactive().With(
            Shape(new BoxStyle(Color.White, Color.White.WithAlpha(0))).Dock(Anchor.Bottom).Height(46).AddTo(flow.Bars),
            Fill(Palette.White).Dock(Anchor.Top).Height(6).AddTo(flow.Bars));
    }

    private static Box Timer(PackSlotDisplayer slot)
    {
        // The hand is 7 high and centred 3 above the middle of its group, so it runs from 0.5
        // below the pivot to 6.5 above it. Turning the group swings the hand around the middle of
        // the watch.
        var needle = Group(Fill(Palette.Night, 1).Size(2, 7).At(Anchor.Center, 0, 3)).Size(18).At(Anchor.Center);
        var watch = Circle(Palette.White, 18).With(needle).At(Anchor.Left, 5).Into(out slot.StopwatchAnimator)
            .Hidden("stopwatchHidden").PopsOut("stopwatchReady");
        // One full turn takes 3 seconds. It ends at the angle where it began and at an even speed,
        // so the loop shows no seam.
        watch.Animate("stopwatchIdle", state => state.Show(watch).Turn(needle, (0, 0), (3, -360, Ease.Linear)).Loop());
        // The watch starts 5 from the left and is 18 wide, so it ends at 23. The inset of 25 keeps
        // the text clear of it.
        slot.TimerText = Label(Theme.Strong with { Size = 15 }).Stretch(new Insets(25, 0, 6, 0));
        return Shape(new BoxStyle(Palette.Ink) { Radius = Corners.Round, Border = 1.5f, BorderColor = Palette.Sky }, watch, slot.TimerText)
            .Size(102, 28).At(Anchor.Top, 0, 10);
    }

    private static void AddStates(PackSlotDisplayer slot, UiRect pack, Box timer, Box open, Image glow)
    {
        Action done = slot.ReportDoneWithTransitionAnimation;
        // The resting, counting and ready states each set the timer, the OPEN label, the glow and
        // the pack's angle, so any of them can be entered directly. The three transitions call
        // done at their end and then go on to the matching one. In the ready state the pack's
        // shake is over by 0.5 seconds and the last key at 1.6 holds it still until the loop
        // starts again.
        slot.Animate(RestingState, state => state.Hide(timer).Hide(open).Hide(glow).Turn(pack, (0, 6)))
            .Animate(CountingState, state => state.Show(timer).Hide(open).Hide(glow).Turn(pack, (0, 6)))
            .Animate(ReadyState, state => state.Hide(timer).Show(open).Show(glow).Loop()
                .Turn(pack, (0, 6), (0.1f, -4), (0.2f, 13), (0.3f, 0), (0.42f, 6), (1.6f, 6))
                .Shift(pack, (0, Vec2.Zero), (0.18f, Vec2.Up * 8, Ease.Out), (0.5f, Vec2.Zero, Ease.OutBounce)))
            .Animate(ToCountingState, state => state.PopIn(timer).Kick(pack, 1.12f).AtEnd(done).Then(CountingState))
            .Animate(ToReadyState, state => state.Hide(timer).PopIn(open, 0.1f).FadeIn(glow).Kick(pack, 1.3f).AtEnd(done).Then(ReadyState))
            .Animate(ToEmptyState, state => state.Hide(timer).PopOut(open).FadeOut(glow).AtEnd(done).Then(RestingState));
    }
}
