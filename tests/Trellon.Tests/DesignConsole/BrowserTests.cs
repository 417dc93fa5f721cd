/*
 * Checks the console's browsing screens: the object hierarchy, the object picker and the item
 * database. The first two are opened through a button on the root screen and then driven by clicks
 * and typing, with Shows telling what is on display. The database browser is not opened at all;
 * its list of controls is read directly.
 */
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Config;
using Trellon.DesignConsole;
using Trellon.Util;

namespace Trellon.Tests.DesignConsole;

public class BrowserTests : ConsoleFixture
{
    [Fact]
    public void An_expansion_holds_for_every_object_at_its_depth_and_place_and_a_switch_turns_its_object_off()
    {
        var root = new SceneObject("Root");
        var (left, right) = (new SceneObject("Left"), new SceneObject("Right"));
        left.Transform.SetParent(root.Transform, keepWorldPose: false);
        right.Transform.SetParent(root.Transform, keepWorldPose: false);
        new SceneObject("Under Left").Transform.SetParent(left.Transform, keepWorldPose: false);
        Root.AddButton("Browse", click => click.Displayer.PushScreen(new DesignConsoleBrowseGameObjectsScreen("Browse", root)));
        Open();
        Click("Browse");
        Click("Root");
        // Each level of depth indents a title by four spaces, and the titles used for clicking
        // must include them.
        Assert.True(Shows("    Left") && Shows("    Right") && !Shows("        Under Left"));

        Click("    Left");
        Assert.True(Shows("        Under Left"));
        var screen = (DesignConsoleBrowseGameObjectsScreen)DesignConsoleDisplayer.CurrentScreen!;
        // The arguments are depth, then place among siblings: Root is (0, 0), Left (1, 0) and
        // Right (1, 1). Clicking Left leaves its sibling closed.
        Assert.Equal((true, true, false), (screen.GetExpanded(0, 0), screen.GetExpanded(1, 0), screen.GetExpanded(1, 1)));

        root.Destroy();
        Host.StepFrames(3);
        Assert.False(Shows("    Left"));
    }

    [Fact]
    public void The_hierarchys_headings_and_switches_each_take_one_line()
    {
        var root = new SceneObject("Root");
        Root.AddButton("Browse", click => click.Displayer.PushScreen(new DesignConsoleBrowseGameObjectsScreen("Browse", root)));
        Open();
        Click("Browse");

        // Most objects under the interface's root have no label; OfType drops the nulls they give.
        // A label too narrow for its text would wrap and count more than one line.
        var labels = SceneObject.Find("Immediate GUI")!.SelfAndDescendants().Select(each => each.Get<Label>()).OfType<Label>().ToList();
        Assert.All(["Expand", "Active", "Edit", "active", "edit"], text => Assert.Equal(1, labels.First(label => label.Text == text).LineCount));
    }

    [Fact]
    public void A_pick_becomes_the_original_and_leaves_the_list_and_the_filter_is_lower_case()
    {
        var chosen = new List<Texture?>();
        var (first, second) = (new Texture(2, 2) { Name = "Gravel" }, new Texture(2, 2) { Name = "Sand" });
        // With dismissOnChange off the picker stays open after a choice, so the test can go on to
        // filter and choose again.
        var picker = new DesignConsolePickObjectScreen<Texture>(first, chosen.Add, null, dismissOnChange: false);
        Root.AddButton("Pick", click => click.Displayer.PushScreen(picker));
        Open();
        Click("Pick");
        Click("Choose Sand");
        Assert.Equal([second], chosen);
        Assert.Same(second, picker.Original);
        // Gravel was the original and so not on offer; now that Sand has taken its place, it can
        // be chosen.
        Assert.True(Shows("Choose Gravel"));

        Type(0, "GRA");
        // The filter is stored in lower case and still finds "Gravel", so the names are compared
        // without regard to case.
        Assert.Equal("gra", picker.Filter);
        Assert.True(Shows("Choose Gravel"));
        Click("Set to null");
        Assert.Null(picker.Original);
        // Sand is no longer the original, but the filter "gra" is still set and keeps it out.
        Assert.True(Shows("Choose (null)") && Shows("Choose Gravel") && !Shows("Choose Sand"));
    }

    [Fact]
    public void A_database_browser_heads_each_change_of_class_but_never_the_class_it_lists()
    {
        Item[] items = [new Lake("a1"), new Lake("a2"), new Hill("b1"), new Lake("a3"), new Item("plain")];
        var browser = new DesignConsoleItemDatabaseBrowserScreen<Item>(items, "Vide Dizora");

        var lines = browser.Controls.Select(control => control is DesignConsoleTextControl text ? text.Text : ((DesignConsoleButtonControl)control).Title);
        Assert.Equal("Vide Dizora Item Browser", browser.WindowTitle);
        // A heading appears wherever the class differs from the item before. Items keep their
        // order and are not grouped, so Lake is headed twice; "plain" is of the listed class
        // itself and gets none.
        Assert.Equal(
            [Heading("Lake"), "a1", "a2", Heading("Hill"), "b1", Heading("Lake"), "a3", "plain"],
            lines);

        static string Heading(string name) => "          <b><size=20>" + name + "</size></b>";
    }

    /// <summary>
    /// A space goes in only where a capital follows a small letter, so "IInventoryItem" is split
    /// once, before "Item", and "HTTPServer" not at all.
    /// </summary>
    [Theory]
    [InlineData("VideDizora", "Vide Dizora")]
    [InlineData("IInventoryItem", "IInventory Item")]
    [InlineData("HTTPServer", "HTTPServer")]
    public void A_class_name_is_put_in_words_with_a_run_of_capitals_kept_together(string name, string human) =>
        Assert.Equal(human, DesignConsoleConfigurationScreen<object>.TypeNameToHumanName(name));

    public class Item(string id) : IItem
    {
        public string ID { get; } = id;
    }

    public sealed class Lake(string id) : Item(id);

    public sealed class Hill(string id) : Item(id);
}
