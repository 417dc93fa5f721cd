/*
 * Defines the scene that sets up the game's long-lived managers, mostly one to an object. Many are
 * handed templates instead of finished screens, so building the scene does not open those screens.
 * BackendRewards adds the reward handler and a manager for each currency, which share one origin
 * for their coins. Atlas gathers the dialogs and overlays in two ways, by name in string fields
 * and as templates in a list.
 */
using Cards;
using Menu;
using Network;
using Notifications;
using Ormel.UI;
using Trellon.Messages;
using Tutorials;
using UserData;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The scene of the things that live for the whole run: dialogs, toasts, the overlay stack and the shared templates.
/// </summary>
public static class MasterDataScene
{
    public static readonly SceneDefinition Definition = new(TransitionControl.ControlSceneNames.MasterData, () =>
    {
        new SceneObject("Prefab Atlas").Add(Atlas());
        new SceneObject("Save Instance").Add<SaveInstanceController>();
        new SceneObject("Overlay Manager").Add<OverlayManager>();
        // These are templates, so the controller holds the means to make each overlay and nothing
        // is opened here.
        new SceneObject("Support Controller").Add(new SupportController
        {
            CreditsOverlay = SettingsPanel.CreditsOverlay,
            FAQOverlay = FAQScreen.Overlay,
            ZendeskOverlay = SupportScreens.Contact,
            RewardDataRecoveryOverlay = SupportScreens.Recovery,
        });
        // Uses the same sort order as the canvas of the backend reward coins below, so a change to
        // GameDialogs moves both.
        RootCanvas(SortOrders.GameDialogs).Named("Dialogs").Attach(new DialogRootDrawOrder()).Attach(new DialogRoot());
        new SceneObject("Card Pack Queue").Add(new CardPackQueueView { OpeningTemplate = PackOpeningScene.Template });
        // Called for its effect: it makes a root canvas with the toast manager attached, so the
        // returned canvas is not needed here.
        Toasts.Areas();
        StandardEffects.Player.Instantiate();
        new SceneObject("Tutorial Scripts").Add<TutorialScriptUpdater>();
        new SceneObject("Tutorial Prompts").Add(new TutorialPromptManager
        {
            DotPrefab = TutorialWidgets.Dot,
            SpotlightPrefab = TutorialSpotlights.Spotlight,
            BackgroundPrefab = TutorialWidgets.Background,
            ClickBlockPrefab = TutorialWidgets.ClickBlock,
            NavigationTutorialPrefab = TutorialHands.NavigationPanel,
            TutorialHandPrefab = TutorialHands.Hand,
        });
        BackendRewards();
    });

    /// <summary>The gifts the backend sends: kept in the save game at once, and credited by the component of their currency.</summary>
    private static void BackendRewards()
    {
        new SceneObject("Backend Rewards").Add<PelmarRewardNotificationHandler>();
        // Made before the canvas and the loop because both use it: the canvas takes it as a child,
        // and each currency's manager takes it as the place its animation starts from.
        var origin = Group().Named("Reward Coins Origin").Size(160).At(Anchor.Center);
        RootCanvas(SortOrders.GameDialogs, origin).Named("Backend Reward Coins");
        // Runs over the full list of currencies, so one added to All gets its manager without a
        // change here.
        foreach (var type in Trellon.Saving.CurrencyTypeExtensions.All)
        {
            // The key is whatever ToString gives for the currency type, so renaming a type also
            // changes the key of its rewards.
            new SceneObject($"{type} Rewards").Add(new Vessic.Pelmar.CurrencyPelmarRewardManager
            {
                CurrencyType = type,
                RewardNameKey = type.ToString(),
                AnimationSourceLocation = origin,
            });
        }
    }

    /// <summary>
    /// The string fields read Name from the templates themselves, so a renamed template cannot
    /// drift away from its entry. The dialogs, the merge conflict overlay and the duels overlay are
    /// entered by name only, while SignBackIn is entered both by name and in Prefabs. A new overlay
    /// has to go in whichever form its opener looks up.
    /// </summary>
    private static PrefabAtlas Atlas() => new()
    {
        WaitDialog = Dialogs.Wait.Name,
        DialogOverlay_Small = Dialogs.Small.Name,
        DialogOverlay_SmallLow = Dialogs.SmallLow.Name,
        DialogOverlay_SmallNoHudVariant = Dialogs.SmallNoHud.Name,
        DialogOverlay_SmallTournament = Dialogs.Tournament.Name,
        DialogOverlay_SmallTournamentComplete = Dialogs.TournamentComplete.Name,
        DialogOverlay_Happy = Dialogs.Happy.Name,
        CloudSavingDialog = Dialogs.CloudSaving.Name,

        SignBackInDialog = SignInScreens.SignBackIn.Name,

        MergeConflictOverlay = SaveConflictScreens.Conflict.Name,

        DuelsOverlay = DuelScreens.Overlay.Name,
        Prefabs =
        [
            OverlayParts.Background,
            SignInScreens.SignBackIn,
            PrizeEntryScreens.Submitter,
            SeasonRewardScreen.Overlay,
            SeasonCupScreen.Overlay,
            TileOverlays.Challenge,
            TileOverlays.PromoChallenge,
            TileOverlays.BirdieChase,
            TileOverlays.Quest,
            AdWallScreen.Overlay,
            AnnouncementScreen.Overlay,
            TournamentOverlayScreen.Overlay,

            FAQScreen.Overlay,
            SupportScreens.Contact,
            SupportScreens.Recovery,

            FriendScreens.List,
        ],
    };
}
