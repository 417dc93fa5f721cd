using Cards;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>The end of a season: shows where the player finished, gives that rank's pack and resets the rank.</summary>
public class SeasonRewardOverlay : OverlayController
{
    public const string TapAnywhereIntro = "Tap Anywhere Intro";
    public const string OutroFlag = "DoOutro";
    public const string WhitePulse = "WhitePulse";

    private const float CloseDelay = 0.75f;

    public CorvaneCupRankScroller Scroller = null!;
    public SceneObject RankDisplayObj = null!;
    public AvatarImage AvatarImage = null!;

    /// <summary>A path that ends in the season pack's ID.</summary>
    public string CorvanePackRef = "";
    public SceneObject FlashLastSeasonObj = null!;
    public float FlashLastSeasonTime;
    public SceneObject FlashPlayerBarObj = null!;
    public float FlashPlayerBarTime;
    public float FlashScrollerTime;
    public Template FlashTransitionPrefab = null!;
    public List<SceneObject> FlashedInObjects = [];
    public UiRect FlashInOriginPoint = null!;
    public float FlashWaveSpeed = 1;
    public float MinFlashStepTime = 0.1f;
    public Animator TapAnywhereAnimator = null!;
    public float TapAnywhereTime;
    public SceneObject ProceedButtonObj = null!;
    public float GivePackDelay;

    private SaveGame saveGame = null!;
    private FlashInWave? wave;
    private bool hasAwardedPack;
    private Action? onComplete;

    [InjectedProperty]
    public ICardPackQueueService CardPackQueueService { get; set; } = null!;

    public void SetOnCompleteAction(Action? action) => onComplete = action;

    public void AllowFlashTransition()
    {
        RankDisplayObj.SetActive(true);
        Layout.Rebuild((UiRect)RankDisplayObj.Transform);
        wave = new FlashInWave(FlashTransitionPrefab, FlashInOriginPoint, FlashWaveSpeed);
        wave.AddAfter(FlashLastSeasonObj, FlashLastSeasonTime);
        wave.AddAfter(FlashPlayerBarObj, FlashPlayerBarTime);
        FlashedInObjects.ForEach(part => wave.Add(part, FlashScrollerTime));
        CallAfter(TapAnywhereTime, () => TapAnywhereAnimator.Play(TapAnywhereIntro));
    }

    public void ActivateProceedButton() => ProceedButtonObj.SetActive(true);

    public void HandleProceedButtonClick()
    {
        TapAnywhereAnimator.SetBool(OutroFlag, true);
        CallAfter(GivePackDelay, GivePack);
    }

    public void GivePack()
    {
        if (hasAwardedPack)
        {
            return;
        }

        Log.CrashlyticsLog("Starting SeasonRewardOverlay.GivePack");
        var packImage = Checked(Checked(Scroller.DisplayerOfCurrentPack, "packDisplayer")?.PackImage, "packImage");
        hasAwardedPack = true;
        if (packImage is null || SeasonPack() is not { } pack)
        {
            // Nothing is given and the rank is kept, so the season's pack is still owed; the overlay must not stay up for good.
            CloseOverlayAfterDelay();
            return;
        }

        Give(pack, packImage);
        Log.CrashlyticsLog("Finished SeasonRewardOverlay.GivePack");

        // With nothing to open it, the pack waits in the save and nobody would call back.
        if (!CardPackQueueView.Instance.Exists())
        {
            CloseOverlayAfterDelay();
        }
    }

    public void CloseOverlayAfterDelay()
    {
        CallAfter(CloseDelay, CloseAfterPack);
        onComplete?.Invoke();
    }

    protected override void OnStart()
    {
        saveGame = SaveInstanceController.SaveGame;
        base.OnStart();
        if (saveGame.MatchmakingManager.CurrentCorvaneCupRank < 1)
        {
            SceneObject.Destroy();
            return;
        }

        Layout.Rebuild((UiRect)RankDisplayObj.Transform);
        Scroller.Init(this);
        FlashedInObjects.AddRange(Scroller.TierDisplayers.Select(displayer => displayer.SceneObject));
        var profile = saveGame.GameData.ClubhouseData;
        AvatarImage.LoadAvatar(VideDizora.Instance.PlayerAvatars.FromId(profile.AvatarId), profile.LastProfileId, -1);
        RankDisplayObj.SetActive(false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        wave?.Update(MinFlashStepTime);
        if (wave is { IsDone: true })
        {
            Scroller.DisplayerOfCurrentRank?.BackgroundCurrentRankFlash?.Play(WhitePulse);
        }
    }

    /// <summary>
    /// The overlay's own close once its pack is given. The menu's bar lies over it, and a shade pulled down meanwhile would
    /// refuse a player's dismissal; refused here, nothing would ever close the overlay again.
    /// </summary>
    private void CloseAfterPack()
    {
        AlwaysAllowDismiss();
        DismissOverlay();
    }

    private static T? Checked<T>(T? reference, string name)
        where T : class
    {
        if (reference is null)
        {
            EngineLog.Assertion($"SeasonRewardOverlay.GivePack is missing its {name} reference");
        }

        return reference;
    }

    private CardPack? SeasonPack()
    {
        if (string.IsNullOrWhiteSpace(CorvanePackRef))
        {
            return Checked<CardPack>(null, nameof(CorvanePackRef));
        }

        return Checked(VideDizora.Instance.Inventory.Get<CardPack>(Path.GetFileName(CorvanePackRef)), "pack");
    }

    /// <summary>The pack's level is taken before the reset lowers the rank.</summary>
    private void Give(CardPack pack, RawImage packImage)
    {
        var matchmaking = saveGame.MatchmakingManager;
        var packLevel = matchmaking.ActualCurrentRank.PackRewardLevel;
        CardPackQueueService.GivePack(
            saveGame, pack.ToRandomRewardData(CardPackSource.SeasonProgression), CardPackController.PackResult.openNow,
            packImage.UiRect, packImage, packLevel, CloseOverlayAfterDelay, false);
        packImage.Color = Color.Clear;

        matchmaking.LastSeasonPackAwardLevel = packLevel;
        matchmaking.HighestEverPackAwardLevel = Math.Max(matchmaking.HighestEverPackAwardLevel, packLevel);
        matchmaking.DoSeasonalReset();
        saveGame.Schedule.CorvaneCupPackGiven();
    }
}
