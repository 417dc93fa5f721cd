/*
 * Checks the window as a whole: its stack of screens, failing content, dragging, placing, and the
 * toggler that enables it. Clicks push and pop screens, and the stack outlives the displayer, so a
 * window opened again continues where the last one ended. Drag presses, moves in steps and
 * releases, because where the pointer starts and how far it goes decides between a press, a scroll
 * and a move. WindowRect counts Y down from the top of the screen, while the pointer counts it up
 * from the bottom.
 */
using Ormel.UI;
using Trellon.DesignConsole;

namespace Trellon.Tests.DesignConsole;

public class ConsoleWindowTests : ConsoleFixture
{
    [Fact]
    public void The_stack_keeps_its_top_screen_across_openings_and_the_bar_follows_its_depth()
    {
        // Makes slot 2 the one that dismissing writes to, which the checks for its file rely on.
        Preferences.SetInt(GameplayConfigurationConstantsManager.PlayerPrefsSaveSlotKey, 2);
        Root.AddButton("Deeper", click => click.Displayer.PushScreen(new DesignConsoleScreen("Deeper")));
        Open();
        Assert.True(Shows("Dismiss") && !Shows("Back"));

        Click("Deeper");
        Assert.True(Shows("Back") && Shows("Dismiss"));
        Click("Dismiss");
        Assert.True(GameplayConfigurationConstantsManager.GetSaveFileExists(2));
        Assert.Null(SceneObject.FindComponent<DesignConsoleDisplayer>());

        Open();
        // The second Open made a new displayer, yet it shows the screen pushed in the first.
        Assert.Equal("Deeper", DesignConsoleDisplayer.CurrentScreen!.WindowTitle);
        Click("Back");
        Assert.Same(Root, DesignConsoleDisplayer.CurrentScreen);

        // Dismissing from the root saves without telling the screen that it hides.
        GameplayConfigurationConstantsManager.DeleteFile(2);
        Click("Dismiss");
        Assert.True(GameplayConfigurationConstantsManager.GetSaveFileExists(2));
        // OnShow comes from the first Open, OnDisappear when Deeper covers the root, and OnAppear
        // when Back uncovers it. The second Open showed Deeper, so it adds nothing here.
        Assert.Equal(["OnShow", "OnDisappear", "OnAppear"], Root.Calls);
    }

    [Fact]
    public void A_failing_screen_shows_its_failure_in_red_reaches_the_log_once_and_keeps_the_window_usable()
    {
        Root.AddButton("Fine", () => { });
        // The text is a function, so it can throw again each time the screen is drawn.
        Root.AddControl(new DesignConsoleTextControl(() => throw new InvalidOperationException("No such thing")));
        Open();
        // Over ten more frames an error logged at each drawing would show up more than once.
        Host.StepFrames(10);

        Assert.Single(Errors, error => error.Contains("No such thing"));
        Assert.Contains(Host.Log, entry => entry.Message.Contains("No such thing"));
        Assert.True(Shows("Fine") && Shows("Dismiss"));
        // The event system is off while the console is open and must come back after it closes.
        Assert.False(EventSystem.Enabled);

        Click("Dismiss");
        Host.StepFrames(2);
        Assert.True(EventSystem.Enabled);
    }

    /// <summary>At 960 pixels high a press may wander 29 pixels and still press; the 30th makes it a scroll.</summary>
    [Theory]
    [InlineData(20, 1)]
    [InlineData(40, 0)]
    public void A_press_that_wanders_less_than_a_32nd_of_the_screen_still_presses(int wander, int pressed)
    {
        var presses = 0;
        Root.AddButton("Press", () => presses++);
        for (var i = 0; i < 40; i++)
        {
            Root.AddText("Line " + i);
        }

        Open();
        var button = ((UiRect)SceneObject.Find("Immediate GUI")!.SelfAndDescendants().First(each => each.Name == "Press").Transform).ScreenCenter;
        // The drag runs sideways so that it does not leave the button's height.
        Drag(button, button + new Vec2(wander, 0));

        Assert.Equal(pressed, presses);
    }

    /// <summary>The strip across the window's top moves it; a drag anywhere else in it scrolls the content and leaves it in place.</summary>
    [Fact]
    public void Only_the_strip_across_the_top_moves_the_window()
    {
        for (var i = 0; i < 60; i++)
        {
            Root.AddText("Line " + i);
        }

        var window = Open();
        var start = window.WindowRect;
        // The drag starts 10 pixels below the window's top edge. The pointer drops by 40, which
        // adds 40 to the window's Y because the two count in opposite directions.
        Drag(new Vec2(start.X + 200, Screen.Height - start.Y - 10), new Vec2(start.X + 240, Screen.Height - start.Y - 50));
        Assert.Equal((start.X + 40, start.Y + 40), (window.WindowRect.X, window.WindowRect.Y));

        var moved = window.WindowRect;
        var middle = new Vec2(moved.X + 200, Screen.Height - moved.Y - (moved.Height / 2));
        Drag(middle, middle + new Vec2(0, 100));
        var bar = ((UiRect)SceneObject.Find("Immediate GUI")!.SelfAndDescendants().First(each => each.Name == "Dismiss").Transform).ScreenCenter;
        // A drag that starts on Dismiss is too long to press it, so the window must neither move
        // nor close.
        Drag(bar, bar + new Vec2(0, 100));
        Assert.Equal(moved, window.WindowRect);
        Assert.NotNull(SceneObject.FindComponent<DesignConsoleDisplayer>());
    }

    private void Drag(Vec2 from, Vec2 to)
    {
        InputFeed.MovePointer(from);
        InputFeed.SetPointerButton(true);
        Host.StepFrames(2);
        // Five moves, at 0.2 to 1 of the way with a frame for each, let the console see a movement
        // and not a jump.
        for (var step = 1; step <= 5; step++)
        {
            InputFeed.MovePointer(Vec2.Lerp(from, to, step / 5f));
            Host.StepFrames(1);
        }

        InputFeed.SetPointerButton(false);
        Host.StepFrames(3);
    }

    [Fact]
    public void The_window_is_scaled_to_the_screen_and_placed_in_its_middle()
    {
        var window = Open();
        // A height of 720 on a screen of 960 leaves 240, half of it above the window. The font
        // size is 12 * 1.125 = 13.5, cut to 13.
        Assert.Equal(new Rect(67, 120, 405, 720), window.WindowRect);
        Assert.Equal(1.125f, DesignConsoleControl.Scale);
        Assert.Equal(13, DesignConsoleControl.LabelStyle.FontSize);
    }

    [Fact]
    public void Only_a_test_device_or_a_test_build_enables_the_console_and_disabling_it_hides_an_open_window()
    {
        Container.RegisterFactory(DesignConsoleToggler.CreateDefaultConsoleDisplayListener);
        Container.RegisterFactory(DesignConsoleDisplayer.CreateDefaultDesignConsoleDisplayer);
        var toggler = Container.Resolve<DesignConsoleToggler>();
        toggler.SetDesignConsoleEnabled(true);
        // The plain request is refused without an exception, and no console object is made.
        Assert.False(toggler.ConsoleEnabled);
        Assert.Null(SceneObject.Find("Design Console"));

        toggler.SetDesignConsoleEnabled(true, evenIfNotTestDevice: true);
        // What is stored is the build number, not a plain flag.
        Assert.Equal(App.BuildNumber, Preferences.GetInt(DesignConsoleToggler.PreferenceKey));
        Host.StepFrames(2);
        // A click in this corner opens the console only while Shift is held, so the first one must
        // do nothing.
        InputFeed.Click(new Vec2(20, 20));
        Host.StepFrames(3);
        Assert.False(toggler.DesignConsoleDisplaying);

        InputFeed.SetKey(Key.Shift, true);
        InputFeed.Click(new Vec2(20, 20));
        Host.StepFrames(3);
        Assert.True(toggler.DesignConsoleDisplaying);

        toggler.SetDesignConsoleEnabled(false);
        Assert.False(toggler.DesignConsoleDisplaying);
        // Disabling closes the window and forgets the stored choice, but the displayer stays set.
        Assert.NotNull(DesignConsoleToggler.ActiveDisplayer);
        Assert.False(Preferences.Has(DesignConsoleToggler.PreferenceKey));
    }
}
