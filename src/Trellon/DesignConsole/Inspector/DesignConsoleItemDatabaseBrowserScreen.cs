using Trellon.Config;

namespace Trellon.DesignConsole;

/// <summary>The items of a database by ID, under a heading wherever their class changes; each opens in the object editor.</summary>
public class DesignConsoleItemDatabaseBrowserScreen<T> : DesignConsoleScreen
    where T : class
{
    public DesignConsoleItemDatabaseBrowserScreen(IEnumerable<T?> database, string configName)
        : base($"{configName} {typeof(T).Name} Browser")
    {
        Type? heading = null;
        foreach (var item in database.OfType<T>())
        {
            var type = item.GetType();
            if (type != typeof(T) && type != heading)
            {
                AddText($"          <b><size=20>{type.Name}</size></b>");
                heading = type;
            }

            AddButton(IdOf(item), OpenItem, item);
        }
    }

    public virtual void OpenItem(ButtonClickParameters click) =>
        click.Displayer.PushScreen(new DesignConsoleObjectEditorScreen(IdOf(click.Context!), click.Context));

    private static string IdOf(object item) => item is IItem { ID: var id } ? id : item is EngineObject engineObject ? engineObject.Name : item.ToString() ?? "";
}
