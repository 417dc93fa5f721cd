using Menu;
using Network;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Tutorials;
using UserData;
using Vessic.RatingsPrompt;

namespace DesignConsole;

/// <summary>
/// The game's root screen: the framework's, then the build environment, the quick start and a button for every game and
/// framework screen. Its recovery variant browses a save game that the support tools downloaded, with only the screens
/// that make sense for it.
/// </summary>
public partial class AppMainScreen : DesignConsoleMainScreen
{
    private readonly bool forRecovery;
    private SaveGame saveGame;
    private bool built;

    public AppMainScreen()
        : this(SaveInstanceController.SaveGame, isForRecovery: false)
    {
    }

    public AppMainScreen(SaveGame gameToBrowse, bool isForRecovery)
        : base(includeDefaultControls: !isForRecovery) => (saveGame, forRecovery) = (gameToBrowse, isForRecovery);

    [InjectedProperty]
    public AppRatingsPromptDelegate RatingsPromptDelegate { get; set; } = null!;

    [InjectedProperty]
    public BcwInitControl BcwInitControl { get; set; } = null!;

    [InjectedProperty]
    public HomePromptsManager HomePromptsManager { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    public TutorialSaveManager TutorialSaveManager { get; set; } = null!;

    /// <summary>The save game that the screens opened from here work on.</summary>
    public SaveGame SaveGame => saveGame;

    public override void OnPush()
    {
        if (!built)
        {
            built = true;
            AddRows();
        }
    }

    public override void OnShow()
    {
        FollowCurrentSave();
        base.OnShow();
    }

    public override void OnAppear()
    {
        FollowCurrentSave();
        base.OnAppear();
    }

    protected override void AddAttributionCheck() => AddButton("AppsFlyerOptOutCheckScreen", Push(() => new AppsFlyerOptOutCheckScreen()));

    protected override void GotoGraphicsScreen(ButtonClickParameters click) => click.Displayer.PushScreen(new AppGraphicsScreen(click.Displayer));

    protected override void GotoPelmarScreen(ButtonClickParameters click) => click.Displayer.PushScreen(new AppPelmarScreen());

    protected override void GotoOtherScreen(ButtonClickParameters click) => click.Displayer.PushScreen(new OtherScreen(saveGame));

    private void FollowCurrentSave()
    {
        if (!forRecovery && SaveInstanceController.SaveGame is { } current)
        {
            saveGame = current;
        }
    }
}
