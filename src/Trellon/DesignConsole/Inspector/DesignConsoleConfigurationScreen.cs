using System.Text;
using Trellon.Config;

namespace Trellon.DesignConsole;

/// <summary>A button for each item database of a configuration, each opening a browser of its items.</summary>
public class DesignConsoleConfigurationScreen<TConfig> : DesignConsoleScreen
{
    public DesignConsoleConfigurationScreen(string windowTitle)
        : base(windowTitle)
    {
    }

    public DesignConsoleConfigurationScreen(IAppConfiguration configuration, string windowTitle)
        : base(windowTitle)
    {
        AddBrowseDatabaseButton(configuration.Inventory);
        AddBrowseDatabaseButton(configuration.Store);
        AddBrowseDatabaseButton(configuration.InAppPurchases);
        AddBrowseDatabaseButton(configuration.Expirables);
        AddBrowseDatabaseButton(configuration.UniversalCodes);
    }

    /// <summary>The configuration class's name in words: "VideDizora" is "Vide Dizora".</summary>
    public static string ConfigName => TypeNameToHumanName(typeof(TConfig).Name);

    /// <summary>The name that heads this screen's browsers; a game may call its configuration otherwise than its class.</summary>
    public virtual string ConfigurationName => ConfigName;

    /// <summary>A blank before every capital that follows anything but a capital, so that a run of capitals stays together.</summary>
    public static string TypeNameToHumanName(string name)
    {
        var human = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && name[i] is >= 'A' and <= 'Z' && name[i - 1] is not (>= 'A' and <= 'Z'))
            {
                human.Append(' ');
            }

            human.Append(name[i]);
        }

        return human.ToString();
    }

    public static void BrowseDatabase<T>(DesignConsoleDisplayer displayer, IEnumerable<T?> database)
        where T : class =>
        BrowseDatabase(displayer, database, ConfigName);

    public static void BrowseDatabase<T>(DesignConsoleDisplayer displayer, IEnumerable<T?> database, string configName)
        where T : class =>
        displayer.PushScreen(new DesignConsoleItemDatabaseBrowserScreen<T>(database, configName));

    public DesignConsoleButtonControl AddBrowseDatabaseButton<T>(IEnumerable<T?> database)
        where T : class =>
        AddBrowseDatabaseButton("Browse " + TypeNameToHumanName(typeof(T).Name), database);

    public DesignConsoleButtonControl AddBrowseDatabaseButton<T>(string title, IEnumerable<T?> database)
        where T : class =>
        AddButton(title, click => BrowseDatabase(click.Displayer, database, ConfigurationName));
}
