/*
 * Pictures the design console's general pages over the home page. Run covers the root, a save slot
 * and the clock, then calls Inspect, which goes through the hierarchy and the configuration and
 * ends by calling PickSprite. Each stage goes back to the console's root before the next begins,
 * except the last, which leaves the console on the sprite picker. Many button titles are built
 * from live objects, so the taps follow the scene and configuration as they are at run time.
 */
using Menu;
using Ormel.UI;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>The design console over the home page: its root, the save slots, the clock scrolled to its readings, the inspector and a sprite picker.</summary>
public sealed class ConsoleShots : ShotSet
{
    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenConsole();
        game.Picture("console-01-root");
        game.TapInConsole("Save: Not Saving Changes");
        game.TapInConsole("Slot 2...", screen: "Save Design Console");
        game.Picture("console-02-slot");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Time");
        game.TapInConsole("On", screen: "Time");
        // Thirty notches with one step each bring the page down from the switch to its readings;
        // the pause after them lets the scrolling settle before the picture.
        for (var notch = 0; notch < 30; notch++)
        {
            InputFeed.TurnWheel(-1);
            game.Step();
        }

        game.Wait(0.5f);
        game.Picture("console-03-clock");
        game.TapInConsole("Back");
        Inspect(game);
    }

    /// <summary>The hierarchy, a component's editor, a list of the configuration and its courses.</summary>
    private static void Inspect(GameDriver game)
    {
        game.TapInConsole("Browse Hierarchy");
        game.Picture("console-04-roots");
        // The same title is tapped twice: first in the list of root objects, then as the top row
        // of the hierarchy which that opens. Naming the screen tells the two apart.
        game.TapInConsole("MenuHUD Layer", screen: "Browse Root Objects");
        game.TapInConsole("MenuHUD Layer");
        // Rows are indented by four spaces a level, so the spaces are part of the title.
        game.TapInConsole("    Group");
        game.Picture("console-05-hierarchy");
        game.TapInRow("MenuHUD Layer", "edit");
        game.TapInRow("Canvas", "edit", screen: "MenuHUD Layer Components");
        game.Picture("console-06-component");
        // Four Backs for four pages: the component's editor, the components list, the hierarchy
        // and the root objects.
        for (var screen = 0; screen < 4; screen++)
        {
            game.TapInConsole("Back");
        }

        game.TapInConsole("Zoro Duvere");
        game.TapInConsole("Naughty Names", screen: "Zoro Duvere Configuration");
        // The count is part of the button's title, so it is read from the loaded configuration; a
        // fixed number would stop matching when the list changes.
        game.TapInConsole($"RejectedStrings (list of {VideDizora.Instance.NaughtyNames.RejectedStrings.Count} items)", screen: "Naughty Names");
        game.Picture("console-07-list");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Vodi Courses", screen: "Zoro Duvere Configuration");
        game.WaitForConsoleScreen("Zoro Duvere Course Browser");
        game.Picture("console-08-courses");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        PickSprite(game);
    }

    /// <summary>The picker of the coin counter's sprite, its previews each in a box of the same size.</summary>
    private static void PickSprite(GameDriver game)
    {
        // Takes the first currency counter under the menu's layer, inactive ones included, to
        // learn the names its rows will bear; the layer and the counter must exist.
        var coin = SceneLoader.AllRoots().First(root => root.Name == "MenuHUD Layer").GetAllInChildren<CurrencyAmountDisplayer>(includeInactive: true)[0]
            .GetInChildren<Image>(includeInactive: true)!;
        game.TapInConsole("Browse Hierarchy");
        game.TapInConsole("MenuHUD Layer", screen: "Browse Root Objects");
        foreach (var (depth, name) in new[] { (0, "MenuHUD Layer"), (1, "Group"), (2, "Stats Shade"), (3, "Column"), (4, "Top Bar"), (5, "Basic Counter") })
        {
            // Opens the path one level at a time, as a row can be tapped once its parent is open:
            // "Column" at depth 3 is looked for behind 12 spaces.
            game.TapInConsole(new string(' ', depth * 4) + name);
        }

        // The image's object lies one level under "Basic Counter" at depth 5, hence 6 * 4 = 24
        // spaces.
        game.TapInRow(new string(' ', 24) + coin.SceneObject.Name, "edit");
        game.TapInRow("Image", "edit", screen: coin.SceneObject.Name + " Components");
        game.TapInConsole("Sprite : " + coin.Sprite!.Name);
        game.TapInConsole("Pick New Sprite", screen: "Edit Sprite");
        game.Wait(0.3f);
        game.Picture("console-09-sprite-picker");
    }
}
