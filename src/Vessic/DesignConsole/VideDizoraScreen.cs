using RedaRuzaRavi;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>
/// The master configuration's databases and two of its tuning objects, opened in the object editor; what is changed there
/// lasts until the configuration is loaded again.
/// </summary>
public class VideDizoraScreen : DesignConsoleConfigurationScreen<VideDizora>
{
    /// <summary>What designers call the master configuration, in its screens' titles and its browsers'.</summary>
    public const string Name = "Zoro Duvere";

    public VideDizoraScreen()
        : base(Name + " Configuration")
    {
        var configuration = VideDizora.Instance;
        AddText("");
        AddBrowseDatabaseButton("Vodi Courses", configuration.VodiCourses);
        AddBrowseDatabaseButton("Home Screen Tiles", configuration.HomeScreenTiles);
        AddBrowseDatabaseButton("Special Store Item Packs", configuration.SpecialStoreItemPacks.Offers);
        AddButton("Matchmaking Evaluation Parameters", EditMatchmaking);
        AddBrowseDatabaseButton("Card Pack Upgrades", configuration.CardPackUpgrades);
        AddButton("Naughty Names", EditNaughtyNames);
    }

    public override string ConfigurationName => Name;

    private static void EditMatchmaking(ButtonClickParameters click) => click.Displayer.PushScreen(
        new DesignConsoleObjectEditorScreen("Matchmaking Evaluation Parameters", VideDizora.Instance.Matchmaking));

    private static void EditNaughtyNames(ButtonClickParameters click) =>
        click.Displayer.PushScreen(new DesignConsoleObjectEditorScreen("Naughty Names", VideDizora.Instance.NaughtyNames));
}
