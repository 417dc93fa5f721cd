/*
 * Checks interactive and animated widgets on a running host: overlapping effects, an item
 * carousel, countdowns, hold and click buttons, morphing text and scrolling to a row. Show places
 * a widget on a canvas, the tests send pointer input or call the widget, and the host plays the
 * time in between. The class itself serves as the carousel's element list, supplying three items
 * named 0 to 2.
 */
using GameEffects;
using Menu;
using Ormel.UI;
using Trellon.Util;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests;

public sealed class WidgetTests : CleanHostTest, ItemCarouselController.ICarouselElementList
{
    void ItemCarouselController.ICarouselElementList.ElementFromRootElement(
        SceneObject root, int offset, Action<SceneObject> callback)
    {
        // An item's name is its index, so root "1" with offset 1 yields "2". Beyond either end the
        // callback is not called, which is how the carousel learns that there is no neighbour.
        if (int.Parse(root.Name) + offset is >= 0 and <= 2 and var index)
        {
            callback(Group().Named($"{index}").SceneObject);
        }
    }

    [Fact]
    public void Overlapping_effects_leave_an_element_as_they_found_it()
    {
        StandardEffects.Player.Instantiate();
        Box box = Show(() => Fill(Palette.Action).At(Anchor.Center).Size(80));
        foreach (UIObjectFX.EffectType type in Enum.GetValues<UIObjectFX.EffectType>())
        {
            UIObjectFX.DoEffect(type, box.SceneObject);
            // Two frames between starts leave the effects running on top of one another.
            Host.StepFrames(2);
        }

        // Proves that the effects have altered the box; without this the final comparison could
        // pass with nothing played.
        Assert.NotEqual(Palette.Action, box.Color);
        Assert.NotEqual(Vec3.One, box.Transform.LocalScale);
        // Moving the box during the effects must last: they may give back only what they changed,
        // not an old position.
        box.UiRect.AnchoredPosition = new Vec2(30, 0);
        Host.Run(6);
        Assert.Equal((Palette.Action, Vec3.One, new Vec3(30, 0, 0)),
            (box.Color, box.Transform.LocalScale, box.Transform.LocalPosition));
        Assert.Equal(0, Quat.Angle(Quat.Identity, box.Transform.LocalRotation), 0.1f);
        Assert.All(box.GetAll<FxApplier>(), applier => Assert.False(applier.Enabled));
    }

    [Fact]
    public void A_pulse_left_on_plays_without_allocating()
    {
        StandardEffects.Player.Instantiate();
        Box box = Show(() => Fill(Palette.Action).At(Anchor.Center).Size(80));
        UIObjectFX.ToggleEffect(UIObjectFX.EffectType.UpgradablePulse, box.SceneObject, true);
        // These frames let start-up allocations happen before the measurement begins.
        Host.StepFrames(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The pulse must still be running, or zero allocation would prove nothing.
        Assert.NotEqual(Vec3.One, box.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_carousel_resists_smoothly_beyond_its_last_item(int side)
    {
        ItemCarouselController carousel = Show(() => Carousel().Stretch());
        // Starting on item 1 leaves one neighbour on each side, so a drag of one element reaches
        // an end.
        carousel.Initialize(Group().Named("1").SceneObject, this);
        Host.Run(1);
        carousel.UpdateDragOffset(side * (carousel.OffsetPerElement + 0.03f));
        // The drag goes 0.03 past the last item, but the display may follow by no more than 0.02,
        // and by more than nothing.
        Assert.InRange(side * carousel.DisplayOffset - carousel.OffsetPerElement, 0.001f, 0.02f);

        carousel.DragRelease();
        Host.Run(1);
        Assert.Equal(0, carousel.DisplayOffset);
        Assert.False(side > 0 ? carousel.CanMoveLeft : carousel.CanMoveRight);
        // Side 1 ends on item 0 and side -1 on item 2, each with no further move in that
        // direction.
        Assert.Equal($"{1 - side}", carousel.DismissAndReturnCenterObject(out _)?.Name);
    }

    [Fact]
    public void A_countdown_draws_at_once_and_completes_once()
    {
        int completions = 0;
        CountdownTimer timer = Show(() => Countdown(Label(Theme.Body)));
        timer.UseTimeUtil = false;
        timer.OnCountdownComplete += (_, _) => completions++;
        // The half second keeps the first frame's time from tipping the display from 5 to 4, since
        // fractions are cut off.
        timer.CountingTo = GameTime.Now.AddSeconds(5.5);
        Host.Step();
        Assert.Equal("0:00:05", timer.Text.Text);

        // Runs well past the end, so a repeated completion or a time below zero would show.
        Host.Run(9);
        Assert.Equal((1, "0:00:00"), (completions, timer.Text.Text));
    }

    [Theory]
    [InlineData("Ends in {0}!", true, "Ends in 1h 01m!")]
    [InlineData("{0}", false, "1:01:05")]
    [InlineData("{0:x} {{left}}", true, "1h 01m {left}")]
    public void A_countdown_writes_its_time_into_its_format(string format, bool inUnits, string shown)
    {
        CountdownTimer timer = Show(() => Countdown(Label(Theme.Body)));
        (timer.Format, timer.UseTimeUtil) = (format, inUnits);
        // 3665.5 seconds are 1 hour, 1 minute and 5.5 seconds. The unit form leaves the seconds
        // out, a specifier such as :x is ignored, and doubled braces come out single.
        timer.CountingTo = GameTime.Now.AddSeconds(3665.5);
        Host.Step();
        Assert.Equal(shown, timer.Text.Text);
    }

    [Fact]
    public void Hold_buttons_fire_once_for_a_long_press_and_not_for_a_short_one()
    {
        int fired = 0;
        HoldButton bar = Show(() => HoldToConfirm("Sell", "Sold").At(0.5f, 0.3f));
        RadialHoldButton ring = Show(() => HoldRing("Flag", "", "").At(0.5f, 0.7f));
        bar.Event += () => fired++;
        // The ring adds 10 and the bar 1, so a total of 11 means one firing each, and any other
        // total shows which button misfired.
        ring.SuccessEvent += () => fired += 10;
        // Short presses come first and must add nothing; the six-second ones must fire once,
        // however long they are held.
        foreach ((UiComponent button, float seconds) in new (UiComponent, float)[] { (bar, 0.5f), (ring, 0.5f), (bar, 6), (ring, 6) })
        {
            InputFeed.MovePointer(button.UiRect.ScreenCenter);
            InputFeed.SetPointerButton(true);
            Host.Run(seconds);
            InputFeed.SetPointerButton(false);
            Host.StepFrames(2);
        }

        Assert.Equal(11, fired);
    }

    [Fact]
    public void A_drag_through_button_clicks_once()
    {
        int clicks = 0;
        Button button = Show(() => Button(Theme.Go, "Go").At(Anchor.Center).Attach(new ButtonDrag()).OnClick(() => clicks++));
        InputFeed.Click(button.UiRect.ScreenCenter);
        Host.StepFrames(3);
        // The attached ButtonDrag must neither swallow the click nor cause a second one.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_long_press_keeps_its_release_from_clicking_and_the_next_tap_clicks()
    {
        int clicks = 0;
        int holds = 0;
        Button button = Show(() => Button(Theme.Go, "Go").At(Anchor.Center).OnClick(() => clicks++));
        button.SceneObject.Add<LongPress>().Held += () => holds++;
        InputFeed.MovePointer(button.UiRect.ScreenCenter);
        InputFeed.SetPointerButton(true);
        Host.Run(0.6f);
        InputFeed.SetPointerButton(false);
        Host.StepFrames(2);
        // The release that ends a long press must not count as a click.
        Assert.Equal((1, 0), (holds, clicks));

        InputFeed.Click(button.UiRect.ScreenCenter);
        Host.StepFrames(3);
        // Only that one release is suppressed, so an ordinary tap afterwards clicks again.
        Assert.Equal((1, 1), (holds, clicks));
    }

    [Fact]
    public void A_morph_ends_on_exactly_the_new_text()
    {
        Label label = Label(Theme.Body);
        // The new text takes the place of the two backticks, and the brackets around them stay.
        StringMorpher morpher = label.SceneObject.Add(new StringMorpher { Text = label, MorphString = "[``]" });
        // The lengths grow, fall to nothing and grow again, so characters left over from a longer
        // text would show.
        foreach (string text in new[] { "Mossbend", "Galecrest 12", "", "A" })
        {
            morpher.StartMorph(text);
            Host.Run(1);
            Assert.Equal($"[{text}]", label.Text);
        }
    }

    [Fact]
    public void A_list_scrolls_a_row_into_its_upper_half()
    {
        ScrollView list = Show(() => ScrollList(0, Enumerable.Range(0, 40).Select(_ => Group().Height(100))).Stretch());
        var row = (UiRect)list.Content.Children[20];
        list.SceneObject.Add<ScrollToView>().ScrollIntoView(row, 4);
        Host.Run(1);
        // The row's top edge should settle three quarters of the way up the 960-unit screen, at
        // 720. Its centre is half its height of 100 lower, at 670.
        Assert.Equal(960 * 0.75f - 50, row.ScreenCenter.Y, 1f);
    }

    /// <summary>
    /// Creates the widget and its canvas together, then steps two frames so that the caller gets a
    /// widget already on screen.
    /// </summary>
    private T Show<T>(Func<T> build)
        where T : ISceneNode
    {
        T widget = Template.Build(() => build().Do(made => RootCanvas(0, made)));
        Host.StepFrames(2);
        return widget;
    }
}
