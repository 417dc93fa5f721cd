/*
 * Keeps one tile in step with the event manager's current event. Register subscribes to level-ups
 * and event updates, then SetUpEvent copies the event, its texts and its challenge into fields and
 * Refresh paints the view from them; an event update repeats both steps, a level-up only the
 * painting. A tap opens the overlay with this controller, once the player has a clubhouse profile.
 * HandleTileAttempt books the result and, on anything but a failure, may grey the tile, while
 * GetRewardsForSuccessfulCompletion builds the reward list for its caller.
 */
using Events;
using Network;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Events;
using Trellon.Util;
using UserData;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>
/// The current promotional event, played as a challenge over its holes. The tile takes the event's texts and picture, locks
/// until the event's conditions are met, and once completed shows so, unless the event may be played again the same day.
/// </summary>
public class PromotionalEventTileController : TileController, IPromotionalEventTileController
{
    private const string PromoSource = "Promo Event";

    private readonly PromotionalEventTileData _tileData;
    private readonly ITimeSource _timeSource;
    private readonly NotificationCenter _notificationCenter;
    /// <summary>
    /// The manager whose event was subscribed to. Events follows the current save game, so reading
    /// it again in Unregister could give another manager and leave the handler on the first.
    /// </summary>
    private EventManager? subscribedEvents;
    /// <summary>
    /// These four texts start as the tile data's and are overwritten once SetUpEvent finds an event
    /// with promo display info.
    /// </summary>
    private string fullName;
    private string displayName;
    private string displayMessage;
    private string subtext;

    public PromotionalEventTileController(
        PromotionalEventTileData tileData, VessicSaveManager saveManager, ITimeSource timeSource, NotificationCenter notificationCenter)
        : base(tileData, saveManager)
    {
        (_tileData, _timeSource, _notificationCenter) = (tileData, timeSource, notificationCenter);
        (fullName, displayName, displayMessage, subtext) = (tileData.FullName, tileData.DisplayName, tileData.DisplayMessage, tileData.Subtext);
    }

    public Trellon.Events.Event? PromoEvent { get; private set; }

    public PromoEventDisplayInfo? PromoEventDisplayInfo { get; private set; }

    public IChallengeData? ChallengeData { get; private set; }

    public override string DisplayName => displayName;

    public override string DisplayMessage => displayMessage;

    public string Subtext => subtext;

    public bool AllowMultipleCompletions => PromoEvent?.AllowMultipleCompletionsPerDay == true;

    protected override string FullNameText => fullName;

    private EventManager Events => SaveGame.Events;

    private bool ShowsComplete => HasUsedTile() && !AllowMultipleCompletions;

    public override void Register(IHomeScreenTile tile)
    {
        // Attach calls Unregister, which drops this controller's observers and event handler, so
        // it has to come before the subscriptions below.
        Attach(tile, null, Click);
        _notificationCenter.AddObserver(OnLevelUp, ExperienceManager.LevelUpNotification);
        subscribedEvents = Events;
        subscribedEvents.EventsUpdated += OnEventsUpdated;
        SetUpEvent();
        Refresh();
        StartBackgroundSheen();
        CheckClubhouseChallengePointIcon();
    }

    public override void Unregister()
    {
        // Also reached through Attach before any view is bound; Detach then returns at once and
        // the null check skips the event handler.
        Detach();
        subscribedEvents?.EventsUpdated -= OnEventsUpdated;
        subscribedEvents = null;
        _notificationCenter.RemoveObserver(this);
    }

    public override void HandleTileAttempt(CompletionReason reason)
    {
        // Booked before the checks below, so a failure and a missing event still count as
        // attempts.
        CompleteTileAttempt(reason);
        if (reason == CompletionReason.Fail)
        {
            return;
        }

        if (Events.GetCurrentEvent() is null)
        {
            EngineLog.Warning("Couldn't find current event, can't distribute rewards");
            return;
        }

        if (!AllowMultipleCompletions)
        {
            ShowCompleteLook("COMPLETED", DisplayName);
            PlayCompletionSting();
        }
    }

    /// <summary>The event's rewards, and a clubhouse point a hole for a player in a clubhouse.</summary>
    public List<RewardData> GetRewardsForSuccessfulCompletion()
    {
        List<RewardData> rewards = [];
        foreach (var reward in PromoEvent?.Rewards ?? [])
        {
            // A reward that yields no data is logged and left out, so one such entry does not cost
            // the player the others.
            if (reward is not IAppEventReward appReward)
            {
                EngineLog.Error($"Reward type '{reward.GetType().Name}' is not an IAppEventReward, so no reward given");
            }
            else if (appReward.GetRewardData() is { } data)
            {
                rewards.Add(data);
            }
            else
            {
                Log.D($"No reward data retrieved for reward {reward.GetType().Name}");
            }
        }

        // The pattern binds holes to the number of locations, so 9 locations give 9 event points;
        // no challenge data or an empty list adds nothing.
        if (ChallengeData is { Locations.Count: > 0 and var holes } && Clubhouse.CurrentClubhouse is not null)
        {
            rewards.Add(new RewardData(RewardData.RewardType.EventPoints, holes, PromoSource));
        }

        return rewards;
    }

    protected override bool CanShowInternal()
    {
        var now = _timeSource.Now;
        // An event that is missing, lacks conditions or may not show now makes the manager advance
        // once. The answer then comes from whatever event is current afterwards, so asking whether
        // the tile can show may change the current event.
        if (Events.GetCurrentEvent() is not { DisplayConditions: { } shown } || !shown.CanShow(now))
        {
            Events.Advance();
        }

        return Events.GetCurrentEvent() is { DisplayConditions: { } conditions } && conditions.CanShow(now);
    }

    protected override void CheckClubhouseChallengePointIcon() => ShowEventPointIconWhilePointsAreNeeded();

    private void SetUpEvent()
    {
        // Without an event in progress the fields keep what they held, at first the tile data's
        // texts.
        if (!Events.EventInProgress())
        {
            return;
        }

        PromoEvent = Events.GetCurrentEvent();
        if (PromoEvent?.DisplayInfo is PromoEventDisplayInfo info)
        {
            PromoEventDisplayInfo = info;
            (fullName, subtext, displayName, displayMessage) = (info.FullName, info.Subtitle, info.DisplayName, info.DisplayMessage);
            if (PromoEvent is ChallengeEvent challenge)
            {
                ChallengeData = _tileData.CreateChallengeDataFromConditions(challenge.ChallengeConditions);
            }
        }
        else
        {
            PromoEventDisplayInfo = null;
            Log.D("Invalid display info type");
        }
    }

    private void Refresh()
    {
        ShowBanner(displayName, subtext);
        ShowEventPicture();
        if (Events.GetCurrentEvent() is { } current && !Events.IsUnlocked(current))
        {
            // The lock is applied after the complete look, and the groups are set last, so a
            // locked tile shows the timer group alone.
            ShowCompleteLookWhenUsed();
            Tile?.SetLocked(_tileData.GrayscaleEffectAmount, current.DisplayConditions.UnlockConditionsTileSubtext);
            Tile?.DisableAllDisplayGroups();
            Tile?.EnableTimerDisplayGroup();
            return;
        }

        // Unlocking takes the grey and brings the sheen back, so a completed event is greyed after it.
        Tile?.SetUnlocked();
        ShowCompleteLookWhenUsed();
    }

    private void ShowCompleteLookWhenUsed()
    {
        if (ShowsComplete)
        {
            ShowCompleteLook("COMPLETED", DisplayName);
        }
    }

    private void ShowEventPicture()
    {
        if (PromoEventDisplayInfo is not { } info || PromoEvent is not { } promotion)
        {
            EngineLog.Warning("Current promo event not set yet, so not displaying image");
            Tile?.UnsetDisplayImage();
            return;
        }

        // A picture already on disk is loaded through a file URI, which needs the full path;
        // otherwise the event's image URL is used.
        var cached = File.Exists(promotion.CachedImagePath);
        var address = cached ? new Uri(Path.GetFullPath(promotion.CachedImagePath)).AbsoluteUri : info.ImageURL;
        Tile?.LoadRemoteDisplayImage(address, bytes => KeepPicture(promotion, bytes, cached));
    }

    private static void KeepPicture(Trellon.Events.Event promotion, byte[]? bytes, bool cached)
    {
        // No bytes means nothing to keep, and a picture that came from the cache need not be
        // written back.
        if (bytes is null || cached)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Trellon.Events.Event.CachedImageDirectory);
            AtomicFile.WriteAllBytes(promotion.CachedImagePath, bytes);
        }
        catch (IOException error)
        {
            // A failed write is only logged; the picture is still loaded from the URL whenever no
            // cached file exists.
            EngineLog.Exception(error);
        }
    }

    private void OnLevelUp(Notification notification) => Refresh();

    private void OnEventsUpdated()
    {
        SetUpEvent();
        Refresh();
    }

    private void Click()
    {
        if (ShowsComplete)
        {
            RefuseUsedTile();
            return;
        }

        if (SaveGame.ClubhouseManager.HasSetProfile)
        {
            OpenPromoOverlay();
            return;
        }

        StatsPulldownController.Instance.OrNull()?.OpenAvatarCreation(() =>
        {
            // Avatar creation can end without a profile, so the condition is tested again before
            // the overlay opens.
            if (SaveGame.ClubhouseManager.HasSetProfile)
            {
                OpenPromoOverlay();
            }
        });
    }

    private void OpenPromoOverlay() => OpenOverlay(
        _tileData.OverlayPrefabReference, OverlayArea.OverlayType.MenuUnderHUD, overlay => (overlay as HomeScreenPromoChallengeOverlay)?.Setup(this));
}
