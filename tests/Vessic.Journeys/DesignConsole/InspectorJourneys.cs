/*
 * Checks that edits made through the console's object and configuration browsers act on the live
 * game: scene objects, a material, a configured list and the player's save. Each test walks from a
 * top-level page down to one value by tapping labels, and compares the object itself before and
 * after. The last test plays two sessions with one player, to see what the save keeps. Tree labels
 * are indented by four spaces for each level, so the steps depend on where an object stands in its
 * hierarchy.
 */
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Vessic.Journeys;

public class InspectorJourneys
{
    [Fact]
    public void A_home_element_switched_off_goes_and_a_labels_size_shows_at_once() => Player.PlayOnceOnATestDevice(static game =>
    {
        game.WaitForHome();
        game.OpenConsole();
        game.TapInConsole("Browse Hierarchy");
        game.TapInConsole("MenuHUD Layer", screen: "Browse Root Objects");
        game.TapInRow("MenuHUD Layer", "active", screen: "Browse MenuHUD Layer Configuration");
        // Find may return nothing for an object that is switched off. Both that and an inactive
        // bar count as gone.
        Assert.False(game.Find("Top Bar")?.ActiveInHierarchy ?? false);
        game.Picture("top bar off");

        // The same control switches the layer on again, which the label needs in order to be
        // active at the end.
        game.TapInRow("MenuHUD Layer", "active");
        // Finds the label in the scene itself, apart from the inspector, so that the edit can be
        // checked on the real object.
        var coins = SceneLoader.AllRoots().First(root => root.Name == "MenuHUD Layer").GetAllInChildren<CurrencyAmountDisplayer>(includeInactive: true)[0].GetInChildren<Label>(includeInactive: true)!;
        // Opens the tree one level at a time, since a child is listed once its parent is open.
        // "Stats Shade" at depth 2 is tapped with eight spaces before it.
        foreach (var (depth, name) in new[] { (0, "MenuHUD Layer"), (1, "Group"), (2, "Stats Shade"), (3, "Column"), (4, "Top Bar"), (5, "Basic Counter") })
        {
            game.TapInConsole(new string(' ', depth * 4) + name);
        }

        // Twenty-four spaces are depth 6, one level below "Basic Counter".
        game.TapInRow(new string(' ', 24) + "Label", "edit");
        game.TapInRow("Label", "edit", screen: "Label Components");
        game.TypeInRow("FontSize", "40");
        // There is no wait before this check: the size must reach the label as soon as it is
        // typed.
        Assert.Equal((true, 40f), (coins.SceneObject.ActiveInHierarchy, coins.FontSize));
        game.Picture("label size");
    });

    [Fact]
    public void A_texture_picked_anew_for_a_material_on_the_hole_changes_it() => Player.PlayOnceOnATestDevice(static game =>
    {
        game.StartSoloHole();
        game.WaitForTurn();
        var ball = SceneObject.Find("Ball Mesh")!.Get<MeshRenderer>()!;
        var before = ball.Material!.GetTexture("DetailImage");
        var textures = LoadedObjects.Of<Texture>().ToArray();
        var other = textures.First(texture => texture.Name == "Interface Atlas");
        // Both names are kept in the notes because the labels tapped further down are built from
        // them.
        game.Notes["texture"] = other.Name;
        // Noted before the change. If the material has no such texture the name is empty, and the
        // label below ends at the equals sign.
        game.Notes["before"] = before?.Name ?? "";

        game.OpenConsole();
        game.TapInConsole("Browse Hierarchy");
        game.TapInConsole("Player", screen: "Browse Root Objects");
        game.TapInConsole("Player", screen: "Browse Player Configuration");
        game.TapInConsole("    Ball");
        game.TapInRow("        Ball Mesh", "edit");
        game.TapInRow("BallRenderer", "edit", screen: "Ball Mesh Components");
        game.TapInConsole("Material : ball", screen: "Ball Mesh:BallRenderer");
        game.WaitForConsoleScreen("Edit Material");
        game.Wait(0.3f);
        game.Picture("ball material");
        game.TapInConsole("View/Edit Material Values", screen: "Edit Material");
        game.TapInConsole("DetailImage=" + game.Notes["before"], screen: "Edit ball");
        game.TapInConsole("Pick New Texture", screen: "Edit DetailImage");
        game.TypeInRow("Filter", game.Notes["texture"]);
        game.TapInConsole("Choose " + game.Notes["texture"]);

        // Reading the renderer's own material, as the inspector does, gives the ball a copy of its own: that is what changed.
        Assert.Same(other, ball.Material!.GetTexture("DetailImage"));
        game.DismissConsole();
        game.Picture("ball texture");
    });

    [Fact]
    public void A_list_in_the_configuration_grows_and_shrinks_from_the_console() => Player.PlayOnceOnATestDevice(static game =>
    {
        game.WaitForHome();
        // This is the configuration's own list, so the console's changes show in its count and
        // order.
        var names = VideDizora.Instance.NaughtyNames.RejectedStrings;
        var count = names.Count;
        // Taken before the edit, and needs a list of two or more. From A, B the added item gives
        // A, B, new; deleting [0] leaves B, new. The count is then the old one and B comes first.
        var second = names[1];
        game.OpenConsole();
        game.TapInConsole("Zoro Duvere");
        game.TapInConsole("Naughty Names", screen: "Zoro Duvere Configuration");
        game.TapInConsole($"RejectedStrings (list of {count} items)", screen: "Naughty Names");
        game.TapInConsole("Add Item");
        Assert.Equal(count + 1, names.Count);
        // Deletion has to be switched on before the page offers its delete buttons.
        game.TapInRow("Enable Item Deletion", "On");
        game.TapInConsole("Delete [0]");
        Assert.Equal((count, second), (names.Count, names[0]));
        game.TapInConsole("Back");
        // The label must be written anew from the list as it now stands, not kept from an earlier
        // count.
        Assert.True(game.Shows($"RejectedStrings (list of {count} items)"));

        // The configuration's browsers go by the designers' name for it, as its own screen does.
        game.TapInConsole("Back");
        game.TapInConsole("Vodi Courses", screen: "Zoro Duvere Configuration");
        var course = VideDizora.Instance.VodiCourses.OfType<Course>().First().ID;
        game.TapInConsole(course, screen: "Zoro Duvere Course Browser");
        game.WaitForConsoleScreen(course);
    });

    [Fact]
    public void Deleted_events_stay_deleted_and_a_balance_keeps_its_edit_but_not_one_too_large_for_its_record()
    {
        using var player = Player.OnATestDevice();
        player.Play(static game =>
        {
            game.WaitForHome();
            // Gives each event some progress, so that one brought back as new in the second
            // session can be told from one that was never deleted.
            foreach (var each in game.CurrentSave.Events.Events)
            {
                each.CompletedCount = 1;
            }

            game.OpenConsole();
            game.TapInConsole("Events");
            game.TapInConsole("Delete all events", screen: "Events");
            Assert.Empty(game.CurrentSave.Events.Events);

            game.TapInConsole("Inventory");
            game.TapInConsole("Currency", screen: "Design Console");
            game.TypeInRow("Basic Balance", "120");
            game.TapInConsole("Set Balances");
            Assert.Equal(120, game.CurrentSave.Currency.Basic.DisplayBalance);
            game.Picture("balance");
            game.DismissConsole();
            // Writes the save before the session ends, as the next session reads its balance and
            // events from it.
            SaveInstanceController.SaveGameNow();
        });

        player.Play(static game =>
        {
            game.WaitForHome();
            // The remote configuration brings its events back as new ones; what was deleted is their progress.
            Assert.All(game.CurrentSave.Events.Events, each => Assert.Equal(0, each.CompletedCount));
            var coins = game.CurrentSave.Currency.Basic;
            Assert.Equal(120, coins.DisplayBalance);

            // Announced ahead of the edit, which is meant to be refused with this problem.
            game.ExpectProblem("does not fit in its record");
            game.OpenConsole();
            game.TapInConsole("Inventory");
            game.TapInConsole("Currency", screen: "Design Console");
            // The largest value of an int. The edit must be turned down whole, leaving the balance
            // at 120.
            game.TypeInRow("Basic Balance", "2147483647");
            game.TapInConsole("Set Balances");
            Assert.Equal(120, coins.DisplayBalance);
            // A total that overflowed would wrap round to a negative number, so this shows that
            // the record was not spoilt either.
            Assert.True(game.CurrentSave.GameData.Currency.GetEarned(CurrencyType.Basic) >= 0);
        });
    }
}
