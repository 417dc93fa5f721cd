using Trellon.Events;
using Trellon.Saving;

namespace Trellon.DesignConsole;

/// <summary>The current save game's promotional events, each in the object editor, and ways to drop them and their pictures.</summary>
public class DesignConsoleEventsScreen : DesignConsoleScreen
{
    public DesignConsoleEventsScreen()
        : base("Events")
    {
        foreach (var promotion in SaveGame?.Events.Events.ToArray() ?? [])
        {
            var editor = new DesignConsoleObjectEditorScreen(promotion.EventID, promotion);
            AddButton(promotion.EventID, click => click.Displayer.PushScreen(editor));
        }

        AddText("");
        AddButton("Delete all events", DeleteAll);
        AddButton("Clear cached images", ClearCachedImages);
    }

    private static ISaveGameBase? SaveGame => AbstractSaveManager.AbstractInstance?.CurrentSaveGameBase;

    private static void DeleteAll(ButtonClickParameters click)
    {
        SaveGame?.Events.RemoveAllEvents();
        click.Displayer.PopScreen();
    }

    /// <summary>Last file first; the first failure is logged and ends it.</summary>
    private static void ClearCachedImages()
    {
        if (!Directory.Exists(Event.CachedImageDirectory))
        {
            return;
        }

        try
        {
            foreach (var file in Directory.GetFiles(Event.CachedImageDirectory).Reverse())
            {
                File.Delete(file);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(error);
        }
    }
}
