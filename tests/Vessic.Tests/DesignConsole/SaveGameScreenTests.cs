/*
 * Walks through the save game console screen with a real displayer and checks the menus, JSON
 * views and clipboard import it offers. Press clicks a button on the screen now on top, which may
 * push a new one; Labels, Lines and ShownJson then read what that screen shows. PopScreen must
 * bring the menu back before another of its buttons can be pressed. The displayer, save manager
 * and clipboard are reached through static members, so the tests share them.
 */
using System.Text.Json.Nodes;
using DesignConsole;
using Trellon.DesignConsole;
using Trellon.Saving;
using UserData;
using Vessic.Tests.Managers;

namespace Vessic.Tests.DesignConsole;

public sealed class SaveGameScreenTests : ManagerTest
{
    /// <summary>
    /// The order counts, since the keys of the full view are compared as a sequence.
    /// </summary>
    private static readonly string[] Parts = ["MetaBytes", "IdentityBytes", "GameBytes", "TransactionBytes", "PreferencesBytes"];

    private readonly DesignConsoleDisplayer displayer;

    /// <summary>
    /// The displayer needs its container, and the gameplay constants are initialized here, before a
    /// test pushes its first screen.
    /// </summary>
    public SaveGameScreenTests()
    {
        displayer = new SceneObject("Console").Add<DesignConsoleDisplayer>();
        displayer.Container = Services;
        Services.Resolve<GameplayConfigurationConstantsManager>().Initialize<GameplayConfigurationConstants>();
    }

    private static VessicSaveManager SaveManager => (VessicSaveManager)AbstractSaveManager.AbstractInstance!;

    /// <summary>
    /// Read afresh at each use, because pressing a button or popping changes which screen is on
    /// top.
    /// </summary>
    private static DesignConsoleScreen Current => (DesignConsoleScreen)DesignConsoleDisplayer.CurrentScreen!;

    [Fact]
    public void A_recovered_save_is_only_viewed_and_cleared_and_each_view_shows_its_part_as_the_save_writes_it()
    {
        displayer.PushScreen(new SaveGameScreen(Game, forRecovery: true));

        // Comparing the full list also proves that a recovered save gets no further controls, such
        // as the clipboard import.
        Assert.Equal(
            ["", "View JSON ALL Data", "", "View JSON Meta Data", "View JSON Identity Data", "View JSON Game Data", "View JSON Transaction Data",
                "View JSON Preferences Data", "", "Clear Expirables", "Reset Infinite Stacks", "Clear Incentivized Ad History"],
            Labels(Current));
        Press("View JSON ALL Data");
        Assert.Equal("JSON All Data", Current.WindowTitle);
        var all = ShownJson();
        Assert.Equal(Parts, all.Select(part => part.Key));
        Assert.Equal((8782, 0, 0), ((int)all["MetaBytes"]!["BuildNumber"]!, (int)all["MetaBytes"]!["AppVersion"]!, (int)all["MetaBytes"]!["MinAppVersion"]!));

        // Back to the menu, as the JSON view has no button for the next part.
        displayer.PopScreen();
        Press("View JSON Game Data");
        Assert.Equal("JSON Game Data", Current.WindowTitle);
        Assert.Equal(["GameBytes"], ShownJson().Select(part => part.Key));
        // A single part must read exactly as it does inside the full view.
        Assert.Equal(all["GameBytes"]!.ToJsonString(), ShownJson()["GameBytes"]!.ToJsonString());
    }

    [Fact]
    public void The_clipboard_shows_a_record_as_it_stores_it_or_names_why_it_cannot_be_read()
    {
        displayer.PushScreen(new SaveGameScreen(Game, forRecovery: false));
        // The first number comes back below as AppVersion and the last as BuildNumber.
        string record = SaveManager.SaveDataToString(Game, new Metadata(20500, 20400, 1234));
        int middle = record.Length / 2;
        // Changes one character in the middle. The choice between A and B makes sure that the new
        // character differs from the old one.
        string damaged = record[..middle] + (record[middle] == 'A' ? 'B' : 'A') + record[(middle + 1)..];
        List<string> shown = [];
        foreach (string text in new[] { "", damaged, record })
        {
            Clipboard.Text = text;
            Press("Try To View JSON All Data From Clipboard");
            // Sixty characters hold either error message in full and keep the long JSON of the
            // good record short.
            shown.Add(Current.WindowTitle + ": " + Lines(Current).Last()[..Math.Min(60, Lines(Current).Last().Length)]);
            displayer.PopScreen();
        }

        Assert.Equal("Clipboard Save Data: Failed to parse clipboard string: IncomprehensibleData", shown[0]);
        Assert.Equal("Clipboard Save Data: Failed to parse clipboard string: BadChecksum", shown[1]);
        Assert.StartsWith("JSON All Data: {", shown[2]);
        // The loop has popped the good record's view, so it is opened again to read its metadata.
        Clipboard.Text = record;
        Press("Try To View JSON All Data From Clipboard");
        Assert.Equal((1234, 20500), ((int)ShownJson()["MetaBytes"]!["BuildNumber"]!, (int)ShownJson()["MetaBytes"]!["AppVersion"]!));
    }

    /// <summary>
    /// A control of another kind appears under its type name, so an unexpected one shows up in the
    /// failed comparison.
    /// </summary>
    private static List<string> Labels(DesignConsoleScreen screen) =>
    [
        .. screen.Controls.Select(control => control switch
        {
            DesignConsoleButtonControl button => button.Title,
            DesignConsoleTextControl text => text.Text,
            _ => control.GetType().Name,
        }),
    ];

    private static List<string> Lines(DesignConsoleScreen screen) => [.. screen.Controls.OfType<DesignConsoleTextControl>().Select(text => text.Text)];

    /// <summary>
    /// Single fails unless the screen holds exactly one text, so an error screen with more lines is
    /// not mistaken for JSON.
    /// </summary>
    private static JsonObject ShownJson() => JsonNode.Parse(Lines(Current).Single())!.AsObject();

    /// <summary>
    /// The displayer is passed along so that the button can push its screen.
    /// </summary>
    private void Press(string title) =>
        Current.Controls.OfType<DesignConsoleButtonControl>().Single(button => button.Title == title).Press(displayer, Current);
}
