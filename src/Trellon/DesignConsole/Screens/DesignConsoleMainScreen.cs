using Trellon.Support;

namespace Trellon.DesignConsole;

/// <summary>
/// The framework's root screen and the base of a game's: a search that filters its buttons, the save slot, the version
/// and the clock, and one builder for each of the framework's tool screens.
/// </summary>
public class DesignConsoleMainScreen : DesignConsoleScreen, IDesignConsoleMainScreen
{
    private readonly DesignConsoleButtonControl saveButton;
    private string? filter;

    public DesignConsoleMainScreen()
        : this(includeDefaultControls: true)
    {
    }

    public DesignConsoleMainScreen(bool includeDefaultControls)
        : base(DefaultTitle)
    {
        saveButton = new DesignConsoleButtonControl("", GotoSaveScreen);
        if (!includeDefaultControls)
        {
            return;
        }

        AddSearchText();
        AddControl(saveButton);
        UpdateSaveButtonText();
        AddButton($"Version Info (build {BuildInfo.BuildNumber})", Push(() => new DesignConsoleVersionInfoScreen()));
        AddButton("Time", Push(() => new DesignConsoleTimeScreen()));
    }

    public static string SaveButtonText => GameplayConfigurationConstantsManager.AutomaticSlot is var slot and >= 0
        ? "Save: Writing to slot " + slot
        : "Save: Not Saving Changes";

    public void UpdateSaveButtonText() => saveButton.Title = SaveButtonText;

    public override void OnAppear() => UpdateSaveButtonText();

    /// <summary>While there is a search, only the buttons whose titles hold it, in any case; every other control shows.</summary>
    public override bool ShouldShowControl(DesignConsoleControl control) =>
        string.IsNullOrEmpty(filter)
        || control is not DesignConsoleButtonControl button
        || button.Title.Contains(filter, StringComparison.InvariantCultureIgnoreCase);

    /// <summary>Calls the nine builders of the tool screens in their usual order, then adds the attribution check.</summary>
    public void AddSupplementaryScreens()
    {
        AddEvents();
        AddFiles();
        AddLogging();
        AddDeviceAndServiceScreens();
    }

    /// <summary>The remote content cache, graphics, the backend, the system, the ratings prompt, other tests and the attribution check.</summary>
    protected void AddDeviceAndServiceScreens()
    {
        AddRemoteContentCache();
        AddGraphics();
        AddPelmar();
        AddSystemInfo();
        AddRatingsPrompt();
        AddOther();
        AddAttributionCheck();
    }

    /// <summary>A click that pushes a new screen on the window that was clicked.</summary>
    protected static ClickWithParameters Push(Func<IDesignConsoleScreen> screen) => click => click.Displayer.PushScreen(screen());

    protected void AddSearchText() => AddTextField("Search", "", text => filter = text);

    protected void AddEvents() => AddButton("Events", Push(() => new DesignConsoleEventsScreen()));

    protected void AddFiles() => AddButton("Files", Push(() => new DesignConsoleFilesScreen(allowNavigation: true)));

    protected void AddLogging() => AddButton("Logging", Push(() => new DesignConsoleLoggingScreen()));

    protected void AddRemoteContentCache() => AddButton("Remote Content Cache", Push(() => new DesignConsoleRemoteCacheScreen()));

    protected void AddGraphics() => AddButton("Graphics", GotoGraphicsScreen);

    protected void AddPelmar() => AddButton("Pelmar", GotoPelmarScreen);

    protected void AddSystemInfo() => AddButton("System Info", Push(() => new DesignConsoleSystemInfoScreen()));

    protected void AddRatingsPrompt() => AddButton("Ratings Prompt", GotoRatingsPromptScreen);

    protected void AddOther() => AddButton("Other", GotoOtherScreen);

    /// <summary>The attribution check is the game's screen; a framework without one shows this row to no effect.</summary>
    protected virtual void AddAttributionCheck()
    {
    }

    protected virtual void GotoGraphicsScreen(ButtonClickParameters click) =>
        click.Displayer.PushScreen(new DesignConsoleGraphicsScreen(click.Displayer));

    protected virtual void GotoPelmarScreen(ButtonClickParameters click) => click.Displayer.PushScreen(new DesignConsolePelmarScreen());

    protected virtual void GotoOtherScreen(ButtonClickParameters click) => click.Displayer.PushScreen(new DesignConsoleOtherScreen());

    protected virtual void GotoRatingsPromptScreen(ButtonClickParameters click) =>
        click.Displayer.PushScreen(new DesignConsoleRatingsPromptScreen(null));

    private void GotoSaveScreen(ButtonClickParameters click) => click.Displayer.PushScreen(new DesignConsoleSaveScreen());
}
