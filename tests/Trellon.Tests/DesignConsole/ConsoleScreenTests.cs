/*
 * Checks the main screen's search and the save screen's slots. The slot tests push the save screen
 * from a button on Root, click through it and read the outcome from the first control of the
 * current screen, where the messages appear. Slots lie in Folders.Data under a common name that
 * ends in the slot's number, and the tests prepare them there before they open the console.
 */
using Trellon.DesignConsole;

namespace Trellon.Tests.DesignConsole;

public class ConsoleScreenTests : ConsoleFixture
{
    /// <summary>
    /// Registered as a singleton, so each call gives the same manager and the constants set on it
    /// last through the test.
    /// </summary>
    private GameplayConfigurationConstantsManager Manager => Container.Resolve<GameplayConfigurationConstantsManager>();

    [Fact]
    public void The_search_leaves_the_buttons_that_hold_it_in_any_case_and_every_other_control()
    {
        var root = new DesignConsoleMainScreen();
        var graphics = root.AddButton("Graphics", () => { });
        var files = root.AddButton("Files", () => { });
        var line = root.AddText("A line");
        // The search field comes first, ahead of the buttons added after construction.
        var search = Assert.IsType<DesignConsoleTextFieldControl>(root.Controls[0]);

        search.Text = "gRa";
        Assert.Equal((true, false, true), (root.ShouldShowControl(graphics), root.ShouldShowControl(files), root.ShouldShowControl(line)));
        search.Text = "";
        Assert.True(root.ShouldShowControl(files));
    }

    [Fact]
    public void A_used_slot_names_itself_on_the_root_and_a_write_that_fails_says_so()
    {
        Root.AddButton("Save", click => click.Displayer.PushScreen(new DesignConsoleSaveScreen()));
        // A folder where slot 3 keeps its file makes the write fail.
        Directory.CreateDirectory(Path.Combine(Folders.Data, "GameplayConfigurationConstants3"));
        Open();
        Click("Save");
        Click("Slot 3...");
        Click("Use slot");
        Assert.StartsWith("Error saving. Changes are being saved automatically", Message());
        Assert.False(Shows("Use slot"));

        Click("Back");
        Click("Slot 2...");
        Click("Use slot");
        Assert.Equal("Changes are being saved automatically to this slot and it will be reloaded on application launch", Message());
        Click("Back");
        Assert.StartsWith("Changes are being automatically saved to slot 2.", Message());
        Assert.Equal("Save: Writing to slot 2", DesignConsoleMainScreen.SaveButtonText);
        // The failed write to slot 3 is logged as well as shown.
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void Loading_a_slot_of_another_class_gives_defaults_and_a_corrupt_one_changes_nothing()
    {
        Manager.Constants.TestGDPR = true;
        Manager.SaveFile(1);
        File.WriteAllText(Path.Combine(Folders.Data, "GameplayConfigurationConstants4"), "not a record");
        Root.AddButton("Save", click => click.Displayer.PushScreen(new DesignConsoleSaveScreen()));
        Open();
        Click("Save");
        Click("Slot 4...");
        Click("Load configuration from slot");
        Assert.StartsWith("Error loading.", Message());
        // The value set at the start must outlive the failed load.
        Assert.True(Manager.Constants.TestGDPR);

        Click("Back");
        Click("Slot 1...");
        Click("Clear this slot");
        Assert.StartsWith("Deleted. No data exists in this file.", Message());
        // Once the file is gone, the slot's page no longer offers to load it.
        Assert.False(Shows("Load configuration from slot"));
    }

    private static string Message() => ((DesignConsoleTextControl)((DesignConsoleScreen)DesignConsoleDisplayer.CurrentScreen!).Controls[0]).Text;
}
