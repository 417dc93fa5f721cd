/*
 * Runs the scene in which one card pack is shown, and is either opened or sent to a slot. Init
 * comes first: it settles what becomes of the pack, selects items for one that opens now, and
 * prepares its look and input. OnUpdate then moves everything on by one step a frame, working on
 * shared state such as the phase and the timers, until a progress value passes its limit and the
 * scene destroys itself. DismissAll begins the departure, through the summary or straight to
 * Leave, which lets the held coins show and tells the listeners.
 */
using Analytics;
using Audio;
using GameEffects;
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Ui;
using Trellon.Util;
using Tutorials;
using UserData;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Cards;

/// <summary>
/// The scene of one card pack. The pack entices, and is then torn open, dealt card by card and summed up; or it tries its
/// luck for an upgrade and flies into a slot.
/// </summary>
public partial class CardPackController : UiComponent, IInjectOnLoad, IChecked, StatsPulldownController.IPeekReason
{
    public const string OpeningState = "OpenSesame";

    private const int HudSortOrder = 11100;

    public bool QuickOpen;
    public bool TestPackUpgrades;
    public float MatchHeightPercent = 1;
    public float FinalDismissPercent = 0.99f;
    public CanvasGroup Content = null!;
    public UiRect Pack = null!;
    public RawImage PackImage = null!;
    public Material PackMaterial = null!;
    public Label PackName = null!;

    /// <summary>The light round the pack, which takes its colour.</summary>
    public List<Graphic> Aura = [];
    public UIPointerReporter PackPointer = null!;
    public UIPointerReporter ShadePointer = null!;
    public FxPackageController FxPackShimmer = null!;

    private Phase phase;
    private PackResult packResult;
    private string? packSource;
    private int seed;
    /// <summary>
    /// Init shows the pack at the level from the save's experience if this is negative; zero or
    /// more is used as it is.
    /// </summary>
    private int packLevel = RewardData.NoLevelOverride;
    /// <summary>
    /// True for a pack that was asked to go to a slot but may not, for example when slotNow came
    /// back as openNow because no slot was free.
    /// </summary>
    private bool openNowDueToPackSlotsBeingFull;
    private bool hasFrozenScreen;
    private float timer;

    /// <summary>Raised once, when the scene starts to leave.</summary>
    public event Action<CardPackController>? OnDismissed;

    /// <summary>What becomes of a pack that is given. The numbers are saved.</summary>
    public enum PackResult
    {
        openNow = 0,
        slotNow = 1,
        /// <summary>
        /// ModifiedPackResult turns this into openNow if no slot is free, and otherwise into
        /// slotNow until DoneWithFTUE is true.
        /// </summary>
        upgradeThenSlot = 2,
        /// <summary>
        /// PackRecovery returns this for an opening that was interrupted. SavePendingRewards stores
        /// nothing for it, because the pack is still in the save as RecentPackData.
        /// </summary>
        visualOpenNow = 3,
        upgradeAdCrash = 4,
    }

    private enum Phase
    {
        Entice,
        Ready,
        Dismissed,
        Slotting,
    }

    [InjectedProperty]
    public ICardPackGenerator CardPackGenerator { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    public SaveGame SaveGame { get; private set; } = null!;

    /// <summary>An upgrade replaces it.</summary>
    public CardPack PackData { get; private set; } = null!;

    public WithheldCoins Coins { get; private set; } = null!;

    /// <summary>
    /// Leave sets this while the scene is still on screen, which lets the queue bring in the next
    /// pack before this one is gone.
    /// </summary>
    public bool IsBeingDismissed { get; private set; }

    public bool OpeningBlockedBySlotting => packResult.IsSlotBound;

    private PendingRewardsData Pending => SaveGame.GameData.PendingRewardsData;

    /// <summary>
    /// Must run before PackTop's first update, which throws without a controller. The steps depend
    /// on each other: the pack and its result have to be known before items are selected, and the
    /// summary switch has to be settled before SetUpScene reads it.
    /// </summary>
    public void Init(
        SaveGame saveGame, RewardData reward, PackResult result, UiRect? origin, Graphic? originImage, int overridePackLevel, bool fromBundle)
    {
        SaveGame = saveGame;
        Coins = new WithheldCoins(saveGame);
        // The reward has to hold a CardPack: an item of another type fails at this cast.
        PackData = (CardPack)reward.InventoryItem!;
        (packSource, seed, packLevel) = (reward.Source, reward.RandomSeed, overridePackLevel);
        packResult = CardPackResultModification.ModifiedPackResult(result, TutorialManager);
        openNowDueToPackSlotsBeingFull = result.IsSlotBound && !packResult.IsSlotBound;
        // Goes by the result that was asked for, not the modified one. A slot's pack that is
        // opened because the slots are full therefore gets no summary either.
        Summary_DoPackSummary &= !result.IsSlotBound;
        if (!packResult.IsSlotBound)
        {
            SelectItems();
        }

        ShowPack(packLevel < 0 ? saveGame.Experience.Level : packLevel);
        SetUpScene(origin, originImage);
        // Only an upgrade registers the peek, although CausesPeek would also answer true for
        // slotNow.
        if (packResult == PackResult.upgradeThenSlot)
        {
            StatsPulldownController.Instance?.AddPeekReason(this, SceneObject, 0.1f, 0);
        }

        if (packResult == PackResult.slotNow)
        {
            LogTutorialStep("Card Pack Initialized");
        }

        RecoverUpgradeAfterAdCrash();
        OfferUpgradeIfPossible(fromBundle);
    }

    public bool CausesPeek() => packResult.IsSlotBound;

    /// <summary>
    /// Hides by alpha alone, so the objects stay active and keep updating until the deferred call
    /// shows them again.
    /// </summary>
    public void HideForOneFrame()
    {
        Content.Alpha = 0;
        ThreadingUtil.Instance.RunLater(() => Content.Alpha = 1);
    }

    public void FreezeScreen()
    {
        hasFrozenScreen = true;
        ScreenFreeze.Instance?.Freeze(this);
    }

    /// <summary>Only the first call counts: a second would thaw the overlays underneath.</summary>
    public void ThawScreen()
    {
        if (hasFrozenScreen)
        {
            hasFrozenScreen = false;
            ScreenFreeze.Instance?.Thaw(this);
        }
    }

    /// <summary>Reports a step of the tutorial, if this is its pack.</summary>
    public void LogTutorialStep(string step)
    {
        if (PackData.ID == CardPackGenerator.ScriptedPackID)
        {
            AnalyticsEvents.Tutorial.TutorialEventCompleted(Tutorial.OpenFirstPack, step);
        }
    }

    /// <summary>
    /// Compares the states and events that the code refers to by name with what the animators hold,
    /// so that a renamed clip is reported here instead of failing during an opening. The summary's
    /// layouts go by position: the one at index 2 must have three places.
    /// </summary>
    public IEnumerable<string> FindProblems() =>
    [
        .. OpeningAnimator.MissingStates(OpeningState),
        .. Upgrades_FlashAnimator.MissingEvents(UpgradeFlashState, UpgradePack),
        .. Upgrades_FlashAnimator.MissingEvents(SlottingFlashState, CompletePackSlotting),
        .. Upgrades_TextAnimator.MissingStates(UpgradedTextStates),
        .. Summary_BasicAnimator.MissingEvents(FadeIn, DoBasicDispense),
        .. Summary_PremiumAnimator.MissingEvents(FadeIn, DoPremiumDispense),
        .. Summary_TitleAnimator.MissingStates(FadeIn, FadeOut),
        .. Summary_TapToContinueAnimator.MissingStates(FadeIn, FadeOut),
        .. Summary_BackgroundAnimator.MissingStates(OverlayController.PatternFadeIn, OverlayController.PatternFadeOut),
        .. Summary_TransformHolders.Index().Where(layout => layout.Item.ChildCount != layout.Index + 1)
            .Select(layout => $"the summary's layout for {layout.Index + 1} has {layout.Item.ChildCount} places"),
    ];

    protected override void OnStart()
    {
        AudioManager.SetMusicDucked(true);
        this.GetInParent<CanvasScaler>()?.Match = MatchHeightPercent;
        // With a test switch on, this calls Init itself, so no queue is needed to start the scene.
        RunTestSwitches();
    }

    protected override void OnUpdate()
    {
        AdvanceTime();
        DecayInfluences();
        MovePack();
        RescalePack();
        TiltPack();
        AnimatePack();
        SetShade();
        SetStreamerActivity();
        UpdateClickInteraction();
        UpdateCardGeneration();
        UpdateUpgrades();
        UpdatePackSummary();
        UpdateSlotting();
        // Cleared at the end of each update, so whatever sets it has to do so again every frame
        // for as long as the strip is held.
        packTopHeldLastFrame = false;
        // With a summary the scene lasts until the summary's end has run its course; without one,
        // until the pack's own dismissal has passed FinalDismissPercent, 0.99 by default.
        if (Summary_DoPackSummary ? Summary_EndProgress >= 1 : dismissedPercent > FinalDismissPercent)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        // Coins is null if Init never ran. Without a source the rest shows at once instead of
        // flying, and after Leave has released everything this changes nothing.
        Coins?.ReleaseAll();
        UnsubscribeFromRewardBasedVideoAd();
        TieDisplayer.Instance?.OnTieDispense -= CreateTieWisp;

        // The next pack may be on screen already, and needs these as they are.
        if (CardPackQueueView.Instance?.CurrentPackController is not { } current || current == this)
        {
            OverlayManager.Instance.OrNull()?.SetMenuHUDToBaseSortOrder();
            AudioManager?.SetMusicDucked(false);
        }
    }

    private void SetUpScene(UiRect? origin, Graphic? originImage)
    {
        PackTop.Init(this);
        // Holds the opening animation still until its speed is raised.
        OpeningAnimator.Speed = 0;
        FxPackShimmer.ToggleAll(true);
        OpeningHint.SetActive(!packResult.IsSlotBound);
        ListenForClicks();
        PlacePack(origin, originImage);
        if (Summary_DoPackSummary)
        {
            Summary_BackgroundAnimator.Play(OverlayController.PatternFadeIn);
        }

        // Stays in force beyond this scene's own objects, so OnDestroy has to put it back.
        OverlayManager.Instance.SetMenuHUDSortOrder(HudSortOrder);
    }

    private void ShowPack(int level)
    {
        PackName.Text = PackData.Name;
        PackName.Color = PackData.GlowColor.Lighter(0.4f);
        // Each light takes the pack's hue but keeps its own alpha, so differences in strength
        // between the lights survive.
        Aura.ForEach(light => light.Color = PackData.GlowColor.WithAlpha(light.Alpha));
        // The material may arrive later, so the image gets its material and full colour only in
        // the callback.
        PackData.LoadDisplayMaterial(PackImage, level, () =>
        {
            PackImage.Material = PackMaterial;
            PackImage.Color = Color.White;
        });
    }

    /// <summary>
    /// TestPackUpgrades wins if both switches are on. It also writes five ties into the pending
    /// rewards of the current save, not into a copy.
    /// </summary>
    private void RunTestSwitches()
    {
        var saveGame = SaveInstanceController.SaveGame;
        if (TestPackUpgrades)
        {
            saveGame.GameData.PendingRewardsData.TieCount = 5;
            Test(VideDizora.Instance.CardPackUpgrades.BaseCardPack(TutorialManager), PackResult.upgradeThenSlot);
        }
        else if (QuickOpen)
        {
            Test(VideDizora.Instance.Inventory.Get<CardPack>("Silver Pack")!, PackResult.openNow);
        }

        void Test(CardPack pack, PackResult result) =>
            Init(saveGame, pack.ToRandomRewardData(""), result, null, null, RewardData.NoLevelOverride, false);
    }

    /// <summary>
    /// The active card, its indicator and the texts are put away before the summary or the
    /// departure starts. With a summary, Leave is not called from here.
    /// </summary>
    private void DismissAll()
    {
        phase = Phase.Dismissed;
        DismissActiveCard();
        cardTimer = 0;
        CardLeftIndicatorDot.PopOut();
        ClearRarityText();
        OverlayManager.CurrentTapToContinueController?.FadeOutTapToContinueText();
        FxReadyRays.ToggleAll(false);
        if (Summary_DoPackSummary)
        {
            StartPackSummary();
        }
        else
        {
            Leave();
        }
    }

    /// <summary>
    /// The order matters. Coins fly from this rect while it still exists, and the flag has to be
    /// set before the event: the queue's handler asks for the next pack at once, and would be
    /// turned away while this one did not count as leaving.
    /// </summary>
    private void Leave()
    {
        Coins.ReleaseAll(UiRect);
        IsBeingDismissed = true;
        OnDismissed?.Invoke(this);
    }
}
