namespace Trellon.Tests.DesignConsole;

public class ConsoleWindowTests : ConsoleFixture
{
    [Fact]
    public void The_stack_keeps_its_top_screen_across_openings_and_the_bar_follows_its_depth()
    {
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
        Assert.Equal("Deeper", DesignConsoleDisplayer.CurrentScreen!.WindowTitle);
        Click("Back");
        Assert.Same(Root, DesignConsoleDisplayer.CurrentScreen);

        // Dismissing from the root saves without telling the screen that it hides.
        GameplayConfigurationConstantsManager.DeleteFile(2);
        Click("Dismiss");
        Assert.True(GameplayConfigurationConstantsManager.GetSaveFileExists(2));
        Assert.Equal(["OnShow", "OnDisappear", "OnAppear"], Root.Calls);
    }

    [Fact]
    public void A_failing_screen_shows_its_failure_in_red_reaches_the_log_once_and_keeps_the_window_usable()
    {
        Root.AddButton("Fine", () => { });
        Root.AddControl(new DesignConsoleTextControl(() => throw new InvalidOperationException("No such thing")));
        Open();
        Host.StepFrames(10);

        Assert.Single(Errors, error => error.Contains("No such thing"));
        Assert.Contains(Host.Log, entry => entry.Message.Contains("No such thing"));
        Assert.True(Shows("Fine") && Shows("Dismiss"));
        Assert.False(EventSystem.Enabled);

        Click("Dismiss");
        Host.StepFrames(2);
        Assert.True(EventSystem.Enabled);
    }

    [Fact]
    public void The_window_is_scaled_to_the_screen_and_placed_in_its_middle()
    {
        var window = Open();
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
        Assert.False(toggler.ConsoleEnabled);
        Assert.Null(SceneObject.Find("Design Console"));

        toggler.SetDesignConsoleEnabled(true, evenIfNotTestDevice: true);
        Assert.Equal(App.BuildNumber, Preferences.GetInt(DesignConsoleToggler.PreferenceKey));
        Host.StepFrames(2);
        InputFeed.Click(new Vec2(20, 20));
        Host.StepFrames(3);
        Assert.False(toggler.DesignConsoleDisplaying);

        InputFeed.SetKey(Key.Shift, true);
        InputFeed.Click(new Vec2(20, 20));
        Host.StepFrames(3);
        Assert.True(toggler.DesignConsoleDisplaying);

        toggler.SetDesignConsoleEnabled(false);
        Assert.False(toggler.DesignConsoleDisplaying);
        Assert.NotNull(DesignConsoleToggler.ActiveDisplayer);
        Assert.False(Preferences.Has(DesignConsoleToggler.PreferenceKey));
    }
}
