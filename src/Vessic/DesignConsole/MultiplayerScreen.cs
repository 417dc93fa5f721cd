/*
 * Builds the main multiplayer page, or the search page when the instance was made with
 * searchScreen true; OnPush decides which. The target fields are the shared state: text controls,
 * the paste buttons and SetTargetFields write them, and TargetGameIdentifier turns them into an
 * identity when a play, view or copy action asks for one. Buttons and switches pass the work on to
 * the injected services, to GameFinder's static settings or to another pushed screen. The last
 * opponent and the avatar boop switch are static, so they outlive a single instance.
 */
using GamePlay;
using Menu;
using Network;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Startup;
using UserData;

namespace DesignConsole;

/// <summary>
/// Games against recordings: looking recorded games up by their identity, reading one as JSON, playing against one chosen
/// game or a crowd, and the multiplayer switches that testers lean on. A second instance is the search page.
/// </summary>
public partial class MultiplayerScreen : DesignConsoleScreen
{
    /// <summary>
    /// Goes into the physics field of the search page; on the main page that field starts at 0
    /// until something is typed or pasted.
    /// </summary>
    public const int SearchPhysicsVersion = 9;
    public const int DefaultCrowdPlayOpponents = 5;

    private static GameIdentifier? _lastOpponentGameId;
    /// <summary>
    /// Static so that the search page, a separate instance, follows the switch set on the main
    /// page: PlayAgainstTargetGame reads it there to choose between a versus search and a duel.
    /// </summary>
    private static bool doAvatarBoopSearch;

    private readonly bool isSearchScreen;
    private int crowdPlayOpponentCount = DefaultCrowdPlayOpponents;
    private string targetGameId = "";
    private string targetUserId = "";
    private string targetEventId = "";
    private string targetLevelId = "";
    private string targetSubmittedDate = "";
    private int targetConfigVersion;
    private int targetPhysicsVersion;
    private string targetDownloadUrl = "";
    /// <summary>
    /// Read from the save once, in OnPush, so an upload made while the screen stays up does not
    /// appear here until OnPush runs again.
    /// </summary>
    private GameIdentifier? lastUploadedGame;

    public MultiplayerScreen()
    {
    }

    /// <summary>The search page starts on this build's configuration and the physics of the recorded games.</summary>
    public MultiplayerScreen(bool searchScreen)
    {
        isSearchScreen = searchScreen;
        if (searchScreen)
        {
            targetConfigVersion = VideDizora.Instance.ConfigVersion;
            targetPhysicsVersion = SearchPhysicsVersion;
        }
    }

    /// <summary>The last recorded game that the game finders fetched to play against, kept for the whole run.</summary>
    public static GameIdentifier? LastOpponentGameId
    {
        get => _lastOpponentGameId;
        // Keeps a new object built from the given one, so the caller's reference is not the one
        // held here. Setting null forgets the last opponent.
        set => _lastOpponentGameId = value is null ? null : new GameIdentifier(value);
    }

    [InjectedProperty]
    public GameReferee GameReferee { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public AsyncMultiplayerClient AsyncMultiplayerClient { get; set; } = null!;

    [InjectedProperty]
    public VersusGameStarterManager VersusGameStarterManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    /// <summary>The identity typed in; a blank address is rebuilt from the rest.</summary>
    public GameIdentifier TargetGameIdentifier
    {
        get
        {
            // A new identity is built on each read, so setting its address below changes none of
            // the typed fields. It has to exist first, because RebuildDownloadUrl takes the
            // identity as its input.
            var identifier = new GameIdentifier(
                targetGameId, targetUserId, targetEventId, targetLevelId, targetSubmittedDate, targetConfigVersion, targetPhysicsVersion);
            // A typed address wins as it stands, without being compared with the other fields.
            identifier.DownloadUrl = string.IsNullOrWhiteSpace(targetDownloadUrl)
                ? AsyncMultiplayerClient.RebuildDownloadUrl(identifier)
                : targetDownloadUrl;
            return identifier;
        }
    }

    /// <summary>
    /// Tested while the screen is being built, so a change of level takes effect on these controls
    /// the next time OnPush runs.
    /// </summary>
    private static bool FullTestLevel => TestEnvironment.TestLevel == TestLevelType.Full;

    public override void OnPush()
    {
        // The search page returns here and gets none of the controls below, nor does it read the
        // last upload.
        if (isSearchScreen)
        {
            BuildSearchScreen();
            return;
        }

        // A missing manager, save, history or first entry gives null. The identity line then shows
        // nothing after its label, and the play and paste buttons for the last upload do nothing
        // when pressed.
        lastUploadedGame = VessicSaveManager.Instance?.CurrentSaveGame?.GameData.UploadHistoryData.History?.FirstOrDefault()?.PlayerGame;
        // The new instance has its own target fields, so what is typed on the search page leaves
        // the ones on this page alone.
        AddButton("Search Games", click => click.Displayer.PushScreen(new MultiplayerScreen(searchScreen: true)));
        AddOnOffGrid("Do Avatar Boop Search", () => doAvatarBoopSearch, value => doAvatarBoopSearch = value);
        AddSpace();
        AddIdentityLines();
        AddSpace();
        AddOnOffGrid("Invalidate Server Upload", () => GameReferee.GameUploadDisabled, value => GameReferee.GameUploadDisabled = value);
        AddSpace();
        // The count starts at 5, and the field is given 2 and int.MaxValue as its bounds.
        AddIntTextField("Crowd Play Opponent Count", () => crowdPlayOpponentCount, value => crowdPlayOpponentCount = value, 2, int.MaxValue);
        AddButton("Start Crowd Play Game", StartCrowdPlayGame);
        AddSpace();
        AddTargetFields();
        AddSpace();
        AddTargetActions();
        AddSpace();
        AddBeginnerGames();
        AddSpace();
        AddEventOverrides();
        AddSpace();
        AddPoolTools();
    }

    /// <summary>
    /// Turns a missing identity into blank text so that the callers can join it to a label without
    /// a check of their own.
    /// </summary>
    private static string Pretty(GameIdentifier? identifier) => identifier?.ToString(prettyPrint: true) ?? "";

    private void AddIdentityLines()
    {
        // These lines are passed as functions, not finished strings, so the event and the last
        // opponent can be read afresh after the screen is built.
        AddText(() => "Current EventId: " + GameFinder.CurrentEventId);
        AddText(() => "Last Uploaded GameId: " + Pretty(lastUploadedGame));
        AddText(() => "Last Opponent GameId: " + Pretty(LastOpponentGameId));
    }

    private void AddTargetFields()
    {
        AddTextField("Target Game ID", () => targetGameId, text => targetGameId = text);
        AddTextField("Target User ID", () => targetUserId, text => targetUserId = text);
        AddTextField("Target Event ID", () => targetEventId, text => targetEventId = text);
        AddTextField("Target Level ID", () => targetLevelId, text => targetLevelId = text);
        AddTextField("Target Submitted Date", () => targetSubmittedDate, text => targetSubmittedDate = text);
        AddIntTextField("Target Config Version", () => targetConfigVersion, value => targetConfigVersion = value);
        AddIntTextField("Target Physics Version", () => targetPhysicsVersion, value => targetPhysicsVersion = value);
        AddTextField("Target Download URL", () => targetDownloadUrl, text => targetDownloadUrl = text);
    }

    private void AddTargetActions()
    {
        // TargetGameIdentifier is read inside the handler, so the press uses the fields as they
        // are at that moment and not as they were when the button was added.
        AddButton("Play Against Target Game", click => PlayAgainstTargetGame(click, TargetGameIdentifier));
        AddButton("View Target Game", click => ShowTargetGame(click, TargetGameIdentifier));
        // The last upload may be null here; PlayAgainstTargetGame returns on a null or invalid
        // identity and leaves the console open.
        AddButton("Play Against Last Uploaded Game", click => PlayAgainstTargetGame(click, lastUploadedGame));
        AddButton("Play Against Last Opponent Game", click => PlayAgainstTargetGame(click, LastOpponentGameId));
        // A null identity leaves the target fields untouched, so a press before any game is known
        // loses nothing that was typed.
        AddButton("Paste from Last Uploaded Game Id", () => PasteFromTargetGame(lastUploadedGame));
        AddButton("Paste from Last Opponent Game Id", () => PasteFromTargetGame(LastOpponentGameId));
        AddButton("Paste from Clipboard", PasteFromClipboard);
        AddButton("Copy to Clipboard", CopyToClipboard);
    }

    private void AddBeginnerGames()
    {
        foreach (var beginner in VideDizora.Matchmaking.BeginnerGameIDs)
        {
            // The handler captures the beginner game of its own pass through the loop, and makes a
            // new GameIdentifier from it on each press. SetTargetFields then copies the values
            // out, so editing the fields afterwards does not change the configured list.
            AddButton("Paste from beginner game: " + beginner.GameId, () => PasteFromTargetGame(new GameIdentifier(beginner)));
        }
    }

    /// <summary>Only a tester's own device changes which event is searched or which server answers.</summary>
    private void AddEventOverrides()
    {
        if (!FullTestLevel)
        {
            return;
        }

        // The starting text is passed as a value and so is taken once, when the screen is built,
        // unlike the switches below, which are given functions.
        AddTextField("Test Event ID", GameFinder.TestEventId, text => GameFinder.TestEventId = text);
        AddOnOffGrid("Use Test Event", () => GameFinder.OverrideEventId, value => GameFinder.OverrideEventId = value);
        AddOnOffGrid("Ignore Event ID When Searching", () => GameFinder.IgnoreEventIdWhenSearching, value => GameFinder.IgnoreEventIdWhenSearching = value);
        AddText("Multiplayer Server URI:");
        // Changes the address on the shared client itself, so it also applies to requests that
        // other screens make through the same client.
        AddTextField(() => AsyncMultiplayerClient.ServerUri, text => AsyncMultiplayerClient.ServerUri = text);
    }

    private void AddPoolTools()
    {
        AddButton("Query Server Games", click => click.Displayer.PushScreen(new ServerQueryScreen()));
        AddOnOffGrid("Skip Beginner Games", () => GameFinder.SkipBeginnerGames, value => GameFinder.SkipBeginnerGames = value);
        AddTextField("Duel Hole Override", () => ClubhouseMemberOverlayController.DuelOverride, text => ClubhouseMemberOverlayController.DuelOverride = text);
        // Hands on the services injected into this screen, so the pool screen works with the same
        // objects.
        AddButton("Versus Pool Override", click =>
            click.Displayer.PushScreen(new CustomVersusPoolScreen(VideDizora, AsyncMultiplayerClient, VessicSaveManager)));
    }

    /// <summary>
    /// The count is read when the button is pressed, so the latest number entered is the one used.
    /// </summary>
    private void StartCrowdPlayGame() => VersusGameStarterManager.StartCrowdPlaySearch(crowdPlayOpponentCount, null);

    /// <summary>
    /// Replaces all eight target fields together, so that parts of a typed identity never mix with
    /// the pasted one. Optional texts that are null become blank, since the fields do not hold
    /// null. An identity without an address therefore blanks targetDownloadUrl, and the next read
    /// of TargetGameIdentifier rebuilds the address from the other seven fields.
    /// </summary>
    private void SetTargetFields(GameIdentifier identifier)
    {
        targetGameId = identifier.GameId;
        targetUserId = identifier.UserId;
        targetEventId = identifier.EventId ?? "";
        targetLevelId = identifier.LevelId ?? "";
        targetSubmittedDate = identifier.SubmittedDate ?? "";
        // The text fields edit int values, so both versions are narrowed by a cast.
        targetConfigVersion = (int)identifier.ConfigVersion;
        targetPhysicsVersion = (int)identifier.PhysicsVersion;
        targetDownloadUrl = identifier.DownloadUrl ?? "";
    }
}
