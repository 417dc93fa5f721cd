using System.Collections;
using Cards;
using Menu;
using Menu.Store;
using Network.Data;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Network;

/// <summary>
/// The banner on the clubhouse page that hands out the gifts of bundles that team mates bought, one purchase a tap: it slides
/// in naming the buyer with the first gift's icon, a tap gives the gifts and moves on, and it slides out after the last.
/// </summary>
public partial class ClubhousePurchasePerksDisplay : Component, IInjectOnLoad
{
    public const float SlideAnimationLength = 0.6f;
    private const float LookAgainSeconds = 5;
    public const string SlideInState = "SlideIn";
    public const string SlideOutState = "SlideOut";
    public const string RewardTitle = "Clubhouse Purchase Perks";

    private static bool gettingPerkRewards;

    public Animator Animator = null!;
    public UiRect Content = null!;
    public Image RewardImage = null!;
    public Label Message = null!;
    public Button Button = null!;
    public float ContentMinSize = 10;
    public float ContentAssumedSize = 200;

    private List<ClubhousePurchasePerkPerkData> perksToReward = [];
    private SaveGame? _saveGame;
    private object? runLaterReceipt;

    static ClubhousePurchasePerksDisplay()
    {
        Engine.Resetting += () => gettingPerkRewards = false;
    }

    [InjectedProperty]
    public IBundleService BundleService { get; set; } = null!;

    [InjectedProperty]
    public PostGameRewardManager PostGameRewardManager { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    /// <summary>The gifts still to hand out, oldest purchase first.</summary>
    public IReadOnlyList<ClubhousePurchasePerkPerkData> PerksToReward => perksToReward;

    private bool IsOn => Animator.Enabled && Button.Interactable && Content.SceneObject.ActiveSelf;

    /// <summary>Looks for gifts of purchases made since the last one handed out, and since the player joined.</summary>
    public void Refresh(SaveGame saveGame)
    {
        _saveGame = saveGame;
        if (Clubhouse.CurrentClubhouse is not { } clubhouse)
        {
            TurnOff();
            return;
        }

        var lastAwarded = saveGame.GameData.ClubhouseData.PurchasePerkData.LastAwardedPurchasePerk;
        var joined = clubhouse.LocalMember?.JoinedTime ?? DateTime.MinValue;
        ClubhousePurchasePerks.CheckForUnawardedPurchasePerks(lastAwarded > joined ? lastAwarded : joined, Found, TurnOff);
    }

    public void ButtonClicked() => CollectAsync().FireAndForget();

    /// <summary>A team mate's purchase while the page is on show appears within seconds, not at the page's next visit.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(LookAgainWhileShown());
    }

    private IEnumerator LookAgainWhileShown()
    {
        while (true)
        {
            yield return Wait.RealSeconds(LookAgainSeconds);
            var shown = ClubhousePageController.Instance is { IsActive: true };
            if (shown && _saveGame is { } save && Clubhouse.CurrentClubhouse is not null && !gettingPerkRewards)
            {
                Refresh(save);
            }
        }
    }

    public void TurnOff()
    {
        if (!this.Exists())
        {
            return;
        }

        Require(Animator, "ClubhousePurchasePerksDisplay.Animator");
        Require(Button, "ClubhousePurchasePerksDisplay.Button");
        Require(Content, "ClubhousePurchasePerksDisplay.Content");
        Animator.Enabled = false;
        Button.Interactable = false;
        var height = Content.Rect.Height < ContentMinSize ? ContentAssumedSize : Content.Rect.Height;
        Content.Shift = new Vec2(0, height * 2);
        Content.SceneObject.SetActive(false);
        TakeRoom(false);
        CancelSlide();
    }

    public void TurnOn()
    {
        if (!this.Exists() || IsOn)
        {
            return;
        }

        SceneObject.SetActive(true);
        TakeRoom(true);
        Animator.Enabled = true;
        Content.SceneObject.SetActive(true);
        Content.Shift = Vec2.Zero;
        Animator.Play(SlideInState);
        Button.Interactable = true;
        CancelSlide();
        runLaterReceipt = ThreadingUtil.Instance.RunLater(
            () =>
            {
                runLaterReceipt = null;
                if (this.Exists())
                {
                    Animator.Enabled = false;
                }
            },
            SlideAnimationLength);
    }

    /// <summary>While no gift is shown the banner's place takes no room on the page, so the chat below keeps it.</summary>
    private void TakeRoom(bool taken)
    {
        if (Transform is UiRect place)
        {
            place.IgnoreLayout = !taken;
        }
    }

    public void SlideOutAndTurnOff()
    {
        if (!Content.SceneObject.ActiveSelf)
        {
            TurnOff();
            return;
        }

        Animator.Enabled = true;
        Animator.Play(SlideOutState);
        Button.Interactable = false;
        CancelSlide();
        runLaterReceipt = ThreadingUtil.Instance.RunLater(TurnOff, SlideAnimationLength);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        TurnOff();
    }

    protected override void OnDestroy()
    {
        CancelSlide();
        base.OnDestroy();
    }

    internal void Found(List<ClubhousePurchasePerkPerkData> found)
    {
        if (!this.Exists())
        {
            return;
        }

        perksToReward = found;
        if (found.Count == 0)
        {
            TurnOff();
            return;
        }

        SetMessageAsync(found[0]).FireAndForget();
        TurnOn();
    }

    /// <summary>One collection at a time, on any banner; a failure logs and leaves the banner ready for another tap.</summary>
    private async Task CollectAsync()
    {
        if (gettingPerkRewards || perksToReward.Count == 0)
        {
            return;
        }

        gettingPerkRewards = true;
        try
        {
            var record = perksToReward[0];
            var rewardLists = await GetPerkItemsAsync(record);
            foreach (var rewards in rewardLists)
            {
                PostGameRewardManager.GiveRewards(RewardTitle, rewards, CardPackController.PackResult.openNow).FireAndForget();
            }

            if (_saveGame is { } save)
            {
                save.GameData.ClubhouseData.PurchasePerkData.LastAwardedPurchasePerk = record.PurchaseDate;
            }

            perksToReward.Remove(record);
            if (perksToReward.Count == 0)
            {
                SlideOutAndTurnOff();
            }
            else
            {
                SetMessageAsync(perksToReward[0]).FireAndForget();
            }
        }
        finally
        {
            gettingPerkRewards = false;
        }
    }

    /// <summary>A banner whose layout lacks a part cannot slide; the log names the part.</summary>
    private static void Require(object? part, string name)
    {
        if (part is null)
        {
            EngineLog.Assertion(name + " is missing");
        }
    }

    private void CancelSlide()
    {
        if (runLaterReceipt is not null)
        {
            ThreadingUtil.Instance.CancelRunLater(runLaterReceipt);
            runLaterReceipt = null;
        }
    }
}
