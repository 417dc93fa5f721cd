using Ads;
using Cards;
using DesignConsole;
using GamePlay;
using Menu;
using Menu.HomeScreenTiles;
using Menu.Store;
using Network;
using Notifications;
using Platform.Bridge;
using Tournaments.View;
using Trellon.DesignConsole;
using UserData;
using static Menu.NavigationDotViewModel;
using static Vessic.Scenes.Kit;
using static Vessic.Tools.Waypoint;

namespace Vessic.Tools;

/// <summary>The parts of the game that a shake should get to, each with a way there for a player who looks for it.</summary>
public static class ShakeAreas
{
    /// <summary>The level that opens clubhouses, duels and tournaments, which the player reaches by upgrading clubs.</summary>
    public const int ClubhouseLevel = 3;

    /// <summary>The setting "Store.Layout" of a launch with the classic Pro Shop.</summary>
    public const string ClassicLayout = "classic";

    private static readonly Waypoint OpenShade = Tap("Shade Button");
    private static readonly Waypoint OpenHelp = Tap("Help Button");
    private static readonly Waypoint FindClubhouse = Tap("Find Clubhouse Button");
    private static readonly Waypoint OwnCard = Tap("Avatar Button");
    private static readonly Waypoint TournamentCard = TapFirst("Tournament Card - ");

    /// <summary>The pre-game screen's choice of the opponent that a search for opponents found, on the way to a versus hole.</summary>
    public static readonly Waypoint VersusPane = Tap("Versus Pane");

    /// <summary>Back to the console's first screen, from any but those that the test accepts.</summary>
    private static Waypoint ConsoleBackUnless(Func<IDesignConsoleScreen?, bool> wanted) =>
        InConsole("Back", screen => screen is not AppMainScreen && !wanted(screen));

    /// <summary>A tester's way to a pack in a slot: the console gives the pack that a versus win would.</summary>
    private static readonly Waypoint[] EarnAPack =
    [
        When(NeedsAPack, ShiftClick),
        When(NeedsAPack, ConsoleBackUnless(static screen => screen is InventoryScreen or PackScreen)),
        When(NeedsAPack, InConsole("Inventory", static screen => screen is AppMainScreen)),
        When(NeedsAPack, InConsole("Select Card Pack", static screen => screen is InventoryScreen)),
        When(NeedsAPack, InConsole("Earn Versus Pack", static screen => screen is PackScreen)),
    ];

    /// <summary>From the clubhouses page, joining one first when the player has none, to the player's own replays.</summary>
    private static readonly Waypoint[] ToOwnReplays =
    [
        Page(PageType.Clubhouse), FindClubhouse, Tap("Auto Join Button"), Tap("Join Clubhouse Button"),
        When(InAClubhouse, OwnCard), Tap("Saved Replays Button"),
    ];

    /// <summary>
    /// A duel is with a team-mate, so a player in no clubhouse joins one first (the duels' start page lists no one to
    /// challenge until then); then the duel is started from the home page.
    /// </summary>
    private static readonly Waypoint[] ToADuel =
    [
        .. new[] { Page(PageType.Clubhouse), FindClubhouse, Tap("Auto Join Button"), Tap("Join Clubhouse Button") }.Select(static step => When(InNoClubhouse, step)),
        .. new[] { Page(PageType.Home), Tap("Duels Button"), Tap("Start Button"), TapFirst("Member Row"), Tap("Challenge Button"), Tap("Go Button") }
            .Select(static step => When(InAClubhouse, step)),
    ];

    /// <summary>
    /// An automatic clubhouse has no chat, so a player in one leaves it first; then the browser's list is waited for and one
    /// of the clubhouses in it joined.
    /// </summary>
    private static readonly Waypoint[] ToTeamChat =
    [
        Page(PageType.Clubhouse),
        When(InAutomaticClubhouse, Tap("Team Button")), When(InAutomaticClubhouse, Tap("Leave Button")), When(InAutomaticClubhouse, Tap("Yes Button")),
        When(InAutomaticClubhouse, Tap("YES Button")),
        FindClubhouse, WaitWhile("the clubhouses to be listed", BrowserIsLoading), Tap("Join Clubhouse Button"),
    ];

    /// <summary>What the way to a replay waits for while a slot's actions unfold.</summary>
    public const string ReplayActionsOpening = "the replay's actions to open";

    public static readonly ShakeArea[] All =
    [
        new("home", ["page HomePageController"], [Page(PageType.Home)]),
        new("collection", ["page InventoryPageController"], [Page(PageType.Inventory)]),
        new("a card", [nameof(CardInspectionOverlay)], [Page(PageType.Inventory), Tap("a card", FirstCard)]),
        new("Pro Shop", ["page StorePageController"], [Page(PageType.Store)]) { Launch = ShakeLaunch.Daily },
        new(
            "a Pro Shop offer",
            [
                nameof(StoreItemOverlay), nameof(StoreItemOverlayAvatar), nameof(StoreItemOverlayBundle), nameof(StoreItemOverlayCards),
                nameof(StoreItemOverlayClubhousePoints), nameof(StoreItemOverlayCurrency), nameof(StoreItemOverlayPack),
            ], [Page(PageType.Store), TapFirst("Store Slot")]) { Launch = ShakeLaunch.Daily },
        new("classic Pro Shop", ["page StorePageControllerOld"], [Page(PageType.Store)]) { Launch = ShakeLaunch.Classic },
        new("a classic Pro Shop offer", [nameof(StoreItemOverlayOld)], [Page(PageType.Store), TapFirst("Store Slot")]) { Launch = ShakeLaunch.Classic },
        new(
            $"level {ClubhouseLevel}", [$"level {ClubhouseLevel}"],
            [Page(PageType.Inventory), Tap("Next Upgrade Button"), Tap("a club to upgrade", UpgradableCard), Tap("the upgrade", UpgradeButton)])
        {
            Level = ClubhouseLevel,
            TesterRoute =
            [
                ShiftClick,
                ConsoleBackUnless(static screen => screen is PlayerDataScreen),
                InConsole("Player Data", static screen => screen is AppMainScreen),
                InConsole("+", static screen => screen is PlayerDataScreen),
            ],
        },
        new("pack opening", ["pack opening"], [Page(PageType.Home), Tap("a ready pack", ReadyPackSlot)]),
        new(
            "speed up", [nameof(SpeedUpOverlay)],
            [.. EarnAPack, When(HoldsAPack, Page(PageType.Home)), When(HoldsAPack, Tap("Speed Up Button"))],
            static () => HoldsAPack() || DeviceBridge.Current.IsTestDevice),
        new("versus", ["hole Versus"], [Page(PageType.Home), Tap("Versus Button"), VersusPane, Tap("Go Button")]),
        new("solo board", [nameof(GameBoardOverlay)], [Page(PageType.Home), Tap("Solo Button")]),
        new("solo hole", ["hole Solo", "hole Tile"], [Page(PageType.Home), Tap("Solo Button"), TapFirst("Tile Button"), Tap("Go Button")]),
        new("profile", [nameof(AvatarCreationOverlayController), nameof(ClubhouseMemberOverlayController)], [OwnCard]),
        new("friends", [nameof(FriendListOverlayController)], [OwnCard, Tap("Edit Avatar Button"), Tap("Profile Friends Button"), Tap("Friends Button")]),
        new("clubhouses page", ["page ClubhousePageController"], [Page(PageType.Clubhouse)]),
        new("clubhouse browser", [nameof(ClubhouseSelectionOverlayController)], [Page(PageType.Clubhouse), FindClubhouse]) { Level = ClubhouseLevel },
        new("clubhouse chat", [nameof(ClubhouseChatDisplayer)], ToTeamChat) { Level = ClubhouseLevel },
        new("duels", [nameof(DuelsOverlayController)], [Page(PageType.Home), Tap("Duels Button")]) { Level = ClubhouseLevel },
        new("duel hole", ["hole Duel"], ToADuel) { Level = ClubhouseLevel },
        new("saved replays", [nameof(SavedReplaysOverlay)], ToOwnReplays),
        new(
            "replay", ["hole Replay"],
            [
                When(HasNoReplay, Page(PageType.Home)), When(HasNoReplay, Tap("Versus Button")),
                .. ToOwnReplays.Select(static step => When(HoldsAReplay, step)),
                When(static () => OffAHole() && !ReplayActionsOpen(), Tap("a kept replay", KeptReplaySlot)),
                WaitWhile(ReplayActionsOpening, static () => OffAHole() && ReplayActionsOpen() && ReplaysOnTop()), TapFirst("View Replay"),
                VersusPane, Tap("Go Button"),
                When(HasNoReplay, Tap("Save Replay Button")), When(HasNoReplay, TapFirst("Save Replay ")),
            ]) { Level = ClubhouseLevel },
        new("tournaments page", ["page TournamentPageController"], [Page(PageType.Tournament)]),
        new("a tournament", [nameof(TournamentOverlay)], [Page(PageType.Tournament), Tap("Unlock Button"), TournamentCard]) { Level = ClubhouseLevel },
        new(
            "tournament hole", ["hole Tournament"],
            [
                Page(PageType.Tournament), Tap("Unlock Button"), TournamentCard, Tap("Enter Button"), Tap("Play Anyway Button"),
                Tap("Let's go! Button"), Tap("Go Button"),
            ]) { Level = ClubhouseLevel },
        new(
            "film", [nameof(AdFilmWindow)],
            [
                When(HoldsAPack, Page(PageType.Home)), When(HoldsAPack, Tap("Speed Up Button")), Tap("Add Time Button"),
                Page(PageType.Store), Tap("Film Coins Button"),
            ]),
        new("ad wall", [nameof(AdwallOverlay)], [Page(PageType.Home), Tap("the free rewards tile", FreeRewardsTile)]),
        new("offer wall", [nameof(OfferwallWindow)], [Page(PageType.Store), Tap("Offerwall Button")]),
        new("help", ["Help"], [OpenShade, OpenHelp]),
        new("FAQ", [nameof(FAQOverlay)], [OpenShade, OpenHelp, Tap("FAQ Button")]),
        new("contact form", [nameof(ZendeskOverlay)], [OpenShade, OpenHelp, Tap("Contact Us Button")]),
        new("reward recovery", [nameof(SupportRewardDataRecoveryOverlay)], [OpenShade, OpenHelp, Tap("Recover Rewards Button")]),
        new("settings", [nameof(SettingsController)], [OpenShade, Tap("Settings Button")]),
        new("inbox", [nameof(InboxOverlay)], [Tap("Inbox Button")]),
        new("console", ["console"], [ShiftClick]) { Launch = ShakeLaunch.TestDevice },
    ];

    /// <summary>The level that opens clubhouses, duels and tournaments, as a part to head for.</summary>
    public static readonly ShakeArea ClubhouseLevelArea = All.Single(static area => area.Places.Contains($"level {ClubhouseLevel}"));

    private static bool InAClubhouse() => Clubhouse.CurrentClubhouse?.LocalMember is not null;

    private static bool InNoClubhouse() => !InAClubhouse();

    private static bool InAutomaticClubhouse() => Clubhouse.CurrentClubhouse is { Data.data.auto: true };

    private static bool BrowserIsLoading() =>
        SceneObject.FindComponent<ClubhouseSelectionOverlayController>() is { } browser && browser.LoadingIndicator.ActiveInHierarchy;

    /// <summary>Speeding up is sold only while a slot holds a pack.</summary>
    private static bool HoldsAPack() =>
        VessicSaveManager.Instance?.CurrentSaveGame.GameData.PackSlotData.Slots.Exists(static slot => slot.State != PackSlot.SlotState.Empty) == true;

    private static bool HasNoPack() => !HoldsAPack();

    /// <summary>
    /// No slot holds a pack and none is on its way there. A pack that the console gives waits under the console, queued or
    /// on show, until it is closed, and only then reaches its slot: the tester earns one and goes on, not one a tap.
    /// </summary>
    private static bool NeedsAPack() => HasNoPack() && CardPackQueueView.Instance is not { BlocksSequence: true };

    private static SceneObject? FirstCard() =>
        SceneObject.FindComponent<InventoryDisplayerController>()?.GetAllInChildren<InventoryCardController>()
            .Select(card => card.SceneObject).FirstOrDefault(card => card.ActiveInHierarchy);

    private static SceneObject? UpgradableCard() =>
        SceneObject.FindComponent<InventoryDisplayerController>()?.SlotOfFirstUpgradableClubOnPage()?.SceneObject;

    private static SceneObject? UpgradeButton() => SceneObject.FindComponent<CardInspectionOverlay>()?.UpgradeButton.SceneObject;

    private static SceneObject? ReadyPackSlot() =>
        SaveInstanceController.SaveGame?.GameData.PackSlotData.Slots.FindIndex(slot => slot.State is PackSlot.SlotState.Ready or PackSlot.SlotState.Full)
            is >= 0 and var slot
            ? SceneObject.Find($"Pack Slot {slot + 1}")
            : null;

    /// <summary>A replay is watched from those the player kept; until one is kept, the way there starts with a versus hole.</summary>
    private static bool HoldsAReplay() => KeptReplaySlots().Any();

    private static bool HasNoReplay() => !HoldsAReplay();

    private static IEnumerable<int> KeptReplaySlots()
    {
        var replays = SaveInstanceController.SaveGame?.GameData.ReplayData;
        return Enumerable.Range(0, replays?.GetMaxReplays() ?? 0).Where(slot => replays!.GetReplay(slot) is { IsEmpty: false });
    }

    /// <summary>A second tap on a slot folds its actions away again, so while they open the player waits for them.</summary>
    private static bool ReplayActionsOpen() =>
        SceneObject.FindComponent<SavedReplaysOverlay>()?.GetAllInChildren<ReplayDisplayer>().Any(static slot => slot.ButtonHolder.IsOpen) == true;

    /// <summary>
    /// The slot's actions are waited for only on the replays' own screen: one put up over it, as a share's dialog or the
    /// pre-game screen of the replay, covers them, and waiting would not take it away.
    /// </summary>
    private static bool ReplaysOnTop() => OverlayManager.Instance.OrNull()?.TopOverlay is SavedReplaysOverlay;

    /// <summary>
    /// A kept replay is watched from the menu. The slots shown on a hole, to keep its replay in, offer no viewing, and a way
    /// that waited there for a slot's actions would wait for good, since a hole uses up none of its tries.
    /// </summary>
    private static bool OffAHole() => VodiControlBehaviour.Instance is not { CurrentGameContext: not null, State: not GamePlay.VodiStates.State.Inactive };

    private static SceneObject? KeptReplaySlot() =>
        KeptReplaySlots().Select(slot => SceneObject.Find($"Replay Slot {slot}")).FirstOrDefault(found => found is not null);

    private static SceneObject? FreeRewardsTile() =>
        HomeScreenTileControl.Instance?.ShownTiles.FirstOrDefault(pair => pair.Value.ID == "FreeRewardsTile").Key?.Button.SceneObject;
}
