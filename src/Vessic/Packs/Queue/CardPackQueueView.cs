using GamePlay;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;
using static Cards.CardPackController;
using static Menu.TransitionEvents;

namespace Cards;

/// <summary>Shows the queued packs one after another, and brings back those that a restart interrupted.</summary>
public class CardPackQueueView : Component, IInjectOnLoad
{
    public const string CardPackDismissedNotification = "Card Pack Manager Card Pack Dismissed";

    private const float RetrySeconds = 1;

    public Template<CardPackController> OpeningTemplate = null!;

    private bool delayPackForSceneTransition;
    private bool isDoingSequence;
    private Action? nextOnDismissedAction;

    public event Action? OnPackSequenceStart;

    public event Action? OnPackSequenceEnd;

    public static CardPackQueueView? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public ICardPackQueueService CardPackQueueService { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    public CardPackController? CurrentPackController { get => field.OrNull(); private set; }

    /// <summary>True until the last opening has left the screen.</summary>
    public bool IsGivingPack => CurrentPackController is not null;

    /// <summary>A pack is waiting for the menu to load.</summary>
    public bool GivingPackPending { get; private set; }

    public bool IsDismissingPack => CurrentPackController is { IsBeingDismissed: true };

    public bool BlocksSequence => IsGivingPack || !CardPackQueueService.IsQueueEmpty || isDoingSequence;

    /// <summary>False for a slot's pack that finds no slot, which is then opened instead.</summary>
    public static bool PackCanBeGiven(QueuedPack pack)
    {
        if (!pack.Result.IsSlotBound || PackSlotManager.HasRoom)
        {
            return true;
        }

        Log.CrashlyticsLog(
            $"CardPackManager giving a slotted pack with full Pack Slots.\nPackResult: {pack.Result}\n"
            + $"Source: {pack.PackData.Source}\nPack: {pack.PackData.InventoryItemID}\n");
        return false;
    }

    public void DelayPacksUntilTransitionComplete() => delayPackForSceneTransition = true;

    public void OnPackQueued()
    {
        if (!delayPackForSceneTransition)
        {
            GiveNextQueuedPack();
        }
    }

    public void GiveNextQueuedPack()
    {
        if (OverlayManager.Instance.OverlayFromMenuTransform is not { } layer)
        {
            WaitForMenu();
            return;
        }

        GivingPackPending = delayPackForSceneTransition = false;
        if (IsGivingPack && !IsDismissingPack)
        {
            return;
        }

        if (CardPackQueueService.IsQueueEmpty)
        {
            isDoingSequence = false;
            OnPackSequenceEnd?.Invoke();
            return;
        }

        if (!isDoingSequence)
        {
            isDoingSequence = true;
            OnPackSequenceStart?.Invoke();
        }

        Show(CardPackQueueService.DequeueNextPack(), layer);
    }

    public void ControllerDismissed(CardPackController controller)
    {
        controller.ThawScreen();
        var pending = controller.SaveGame.GameData.PendingRewardsData;
        pending.RecentPackData = null;
        pending.CompletedRewardsFromRecentPack.Clear();
        controller.SaveGame.SaveIfCurrent();

        var onDismissed = nextOnDismissedAction;
        nextOnDismissedAction = null;
        GiveNextQueuedPack();
        onDismissed?.Invoke();
        NotificationCenter.DefaultCenter.PostNotification(CardPackDismissedNotification, null);
    }

    /// <summary>Resumes one thing that the save still owes: an interrupted opening, a pack to open, or a pack to slot.</summary>
    public void ClaimPendingPackReward(SaveGame saveGame, Action? onComplete)
    {
        // Queued packs are in the save too, and giving them again from there would double them.
        if (!CardPackQueueService.IsQueueEmpty)
        {
            GiveNextQueuedPack();
        }

        if (!IsGivingPack && CardPackQueueService.IsQueueEmpty && PackRecovery.TakeNext(saveGame) is var (pack, result))
        {
            CardPackQueueService.GivePack(saveGame, pack, result, null, null, pack.OverridePackLevel, onComplete, false);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        var events = TransitionControl.Events;
        events.RegisterForEvent(SceneEvent.HoleLoaded, DelayPacksUntilTransitionComplete, DelegatePriority.Medium);
        events.RegisterForEvent(SceneEvent.MenuLoaded, DelayPacksUntilTransitionComplete, DelegatePriority.Medium);
        events.RegisterForEvent(SceneEvent.TransitionToMenuComplete, GiveNextQueuedPack, DelegatePriority.Medium);
        CardPackQueueService.PackQueued += OnPackQueued;
    }

    protected override void OnDestroy()
    {
        var events = TransitionControl?.Events;
        events?.UnRegisterForEvent(SceneEvent.HoleLoaded, DelayPacksUntilTransitionComplete);
        events?.UnRegisterForEvent(SceneEvent.MenuLoaded, DelayPacksUntilTransitionComplete);
        events?.UnRegisterForEvent(SceneEvent.TransitionToMenuComplete, GiveNextQueuedPack);
        CardPackQueueService?.PackQueued -= OnPackQueued;
    }

    private void WaitForMenu()
    {
        GivingPackPending = true;
        CancelCalls();
        CallAfter(RetrySeconds, GiveNextQueuedPack);
    }

    private void Show(QueuedPack pack, Transform layer)
    {
        // The shade pulled down would lie over the pack, and may not be folded while a pack is given: it folds now.
        StatsPulldownController.Instance.OrNull()?.Retract();
        var followsAnother = IsGivingPack;

        // A slot's pack that finds no free slot leaves a breadcrumb here, and the opening's result rule opens it instead.
        PackCanBeGiven(pack);
        var controller = CurrentPackController = DI.Instantiate(OpeningTemplate, layer);
        controller.Init(pack.SaveGame, pack.PackData, pack.Result, pack.StartRect, pack.OriginImage, pack.OverridePackLevel, pack.FromBundle);
        controller.OnDismissed += ControllerDismissed;
        nextOnDismissedAction = pack.OnDismissed;
        controller.HideForOneFrame();

        // A still picture taken now would keep the departing pack in it.
        if (!followsAnother)
        {
            controller.FreezeScreen();
        }

        if (pack.Result == PackResult.openNow)
        {
            QuestManager.ReportProgress(QuestType.OpenPack, sender: this);
        }
    }
}
