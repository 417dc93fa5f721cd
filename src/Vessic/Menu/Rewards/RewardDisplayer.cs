/*
 * Runs the reward card through Intro, Expand, Idle and Dismiss. Init fills a queue with hidden
 * reward items and sizes the card for them. From then on OnUpdate advances the timers, lets pack
 * openings and title animations hold them back, poses the card and reveals one item whenever the
 * display timer passes its limit. When that timer runs out with the queue empty, the card turns to
 * Dismiss, and it destroys itself once that has played and no pack is being given. A user click
 * shortens the current step by moving the same timers.
 */
using Audio;
using Cards;
using GameEffects;
using Ormel.UI;
using RedaRuzaRavi;

namespace Menu;

/// <summary>The card that presents one reward set: it flies in, opens, reveals and gives each reward, and leaves.</summary>
public partial class RewardDisplayer : Component
{
    private const int RewardsPerLine = 3;

    public Label TitleText = null!;
    public Template FlashInPrefab = null!;
    public SceneObject Expand_RewardsLabelObject = null!;
    public UiRect RewardsHolderRT = null!;
    public Template<PostGameRewardItem> RewardTemplate = null!;
    public Template<TitledPostGameRewardItemLine> TitledRewardTemplate = null!;
    public List<FxPackageController> BackgroundParticleFX = [];
    public bool AllowUserSkip = true;
    public float Intro_TitleStartProgress;
    public float Intro_Duration = 1;
    public float Expand_RewardsLabelStartProgress;
    public float Expand_Duration = 1;
    public float Idle_TimeBeforeFirstReward = 0.5f;
    public float Idle_TimePerRewardsDisplay = 3;
    /// <summary>
    /// A head start for the timer, not a duration: with 3 seconds per reward and a value of 1, the
    /// last plain reward stays for 2 seconds.
    /// </summary>
    public float Idle_LessTimeForLastItem = 1;
    public float Idle_LessTimeForPack = 1;
    public float Dismiss_Duration = 1;

    /// <summary>The titled lines come first.</summary>
    private readonly Queue<IPostGameRewardItem> hiddenItems = [];
    private IPostGameRewardItem? lastRewardRevealed;
    private Action? onCompleteAction;
    private PresenterState state;
    private float Intro_Timer;
    private float Expand_Timer;
    private float Idle_Timer;
    private float Dismiss_Timer;
    /// <summary>
    /// Time since the last reveal. Passing Idle_TimePerRewardsDisplay triggers the next one, so
    /// setting it higher shortens the wait and holding it down delays it.
    /// </summary>
    private float Idle_RewardDisplayTimer;

    /// <summary>
    /// The order matters, because AdvanceTimers uses &gt;= to keep a timer running in the later
    /// states too.
    /// </summary>
    public enum PresenterState
    {
        Intro,
        Expand,
        Idle,
        Dismiss,
    }

    public float Intro_Progress => Intro_Timer / Intro_Duration;

    public float Expand_Progress => Expand_Timer / Expand_Duration;

    public float Dismiss_Progress => Dismiss_Timer / Dismiss_Duration;

    /// <summary>
    /// May be null. The patterns that test it are written so that without a queue view nothing is
    /// held back.
    /// </summary>
    private static CardPackQueueView? Packs => CardPackQueueView.Instance.OrNull();

    public void Init(RewardSet set, Action? onComplete)
    {
        TitleText.Text = set.Title;
        TitleText.SceneObject.SetActive(false);
        onCompleteAction = onComplete;
        foreach (var titled in set.TitledRewards)
        {
            var line = TitledRewardTemplate.Instantiate(BgRT);
            line.UiRect.AnchoredPosition = RewardsHolderRT.AnchoredPosition;
            line.Init(titled, set);
            hiddenItems.Enqueue(line);
            // The holder moves down one line for each titled reward, so the next titled line, and
            // at last the plain rewards, land below those already placed.
            RewardsHolderRT.AnchoredPosition += Vec2.Down * Expand_SDYEndPerLine;
        }

        foreach (var reward in set.Rewards)
        {
            var item = RewardTemplate.Instantiate(RewardsHolderRT);
            item.Init(reward, set);
            hiddenItems.Enqueue(item);
        }

        // The first line of plain rewards is already in Expand_SDYEndFirstLine. Integer division
        // gives 0 extra lines for up to 3 plain rewards and 1 for 4 to 6, so 2 titled and 4 plain
        // rewards make 3 extra lines. With no plain rewards, -1 / 3 truncates to 0.
        var extraLines = set.TitledRewards.Count + ((set.Rewards.Count - 1) / RewardsPerLine);
        Expand_SDYEnd = Expand_SDYEndFirstLine + (Expand_SDYEndPerLine * extraLines);
        MainMenuSoundPlayer.Instance?.PlayShowRewardDisplayer();
    }

    public void HandleUserClick()
    {
        if (!AllowUserSkip || lastRewardRevealed is { BlockingSkipInteraction: true })
        {
            return;
        }

        switch (state)
        {
            // The skipped state's timer is set to its full duration so that its progress reads 1,
            // as if it had played out.
            case PresenterState.Intro:
                (state, Intro_Timer) = (PresenterState.Expand, Intro_Duration);
                break;
            case PresenterState.Expand:
                (state, Expand_Timer) = (PresenterState.Idle, Expand_Duration);
                break;
            case PresenterState.Idle when HasHiddenPlainReward():
                // Puts the timer right at the limit, so the next frame's delta takes it over and
                // RevealNext runs, unless HoldForOthers pulls it back.
                Idle_RewardDisplayTimer = Idle_TimePerRewardsDisplay;
                break;
        }
    }

    /// <summary>A tap hurries the card on while a reward without a title of its own is still to come; a titled line alone waits its turn.</summary>
    private bool HasHiddenPlainReward()
    {
        foreach (var item in hiddenItems)
        {
            if (item is PostGameRewardItem)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnUpdate()
    {
        AdvanceTimers();
        if (Dismiss_Progress >= 1 && Packs is not { IsGivingPack: true })
        {
            SceneObject.Destroy();
        }

        SwitchBackgroundEffects(state != PresenterState.Dismiss);
        // Has to come after the timers advance and before both Pose and the reveal check, or a
        // held timer would still move the card or reveal an item in this frame.
        HoldForOthers();
        Pose();
        FlashInOnce(TitleText.SceneObject, Intro_Progress > Intro_TitleStartProgress);
        FlashInOnce(Expand_RewardsLabelObject, Expand_Progress > Expand_RewardsLabelStartProgress);
        if (state == PresenterState.Idle && Idle_RewardDisplayTimer > Idle_TimePerRewardsDisplay)
        {
            RevealNext();
        }
    }

    private void AdvanceTimers()
    {
        Intro_Timer += Time.Delta;
        if (state == PresenterState.Intro && Intro_Progress >= 1)
        {
            state = PresenterState.Expand;
        }

        // Tests the state anew, so the frame that ends Intro already counts toward Expand.
        Expand_Timer += state >= PresenterState.Expand ? Time.Delta : 0;
        if (state == PresenterState.Expand && Expand_Progress >= 1)
        {
            state = PresenterState.Idle;
            // Starts the timer part-way: with 3 seconds per reward and 0.5 before the first, it
            // begins at 2.5.
            Idle_RewardDisplayTimer = Idle_TimePerRewardsDisplay - Idle_TimeBeforeFirstReward;
        }

        // Dismiss_Timer stands still while the pack queue blocks the sequence, until the queue
        // starts to dismiss its pack.
        var mayLeave = Packs is not { BlocksSequence: true, IsDismissingPack: false };
        Idle_Timer += state >= PresenterState.Idle ? Time.Delta : 0;
        Idle_RewardDisplayTimer += state == PresenterState.Idle ? Time.Delta : 0;
        Dismiss_Timer += state == PresenterState.Dismiss && mayLeave ? Time.Delta : 0;
    }

    private void SwitchBackgroundEffects(bool on)
    {
        foreach (var effect in BackgroundParticleFX)
        {
            if (effect.ToggleState != on)
            {
                effect.ToggleAll(on);
            }
        }
    }

    private void HoldForOthers()
    {
        if (Packs is { IsGivingPack: true, IsDismissingPack: false })
        {
            // Pinned each frame while a pack is being given, so the wait for the next item only
            // resumes from this value afterwards.
            Idle_RewardDisplayTimer = Idle_Timer = Idle_LessTimeForPack;
            Transform.SetAsFirstSibling();
        }

        // Counting starts only when the title has finished slamming in, which gives the reward its
        // full display time.
        if (lastRewardRevealed is TitledPostGameRewardItemLine { IsAnimatingIn: true })
        {
            Idle_RewardDisplayTimer = 0;
        }
    }

    private void FlashInOnce(SceneObject part, bool isDue)
    {
        // The active flag doubles as the record that the flash was made; without it a new flash
        // would be created every frame.
        if (isDue && !part.ActiveSelf)
        {
            part.SetActive(true);
            FlashInPrefab.InstantiateObject(part.Transform);
        }
    }

    private void RevealNext()
    {
        if (!hiddenItems.TryDequeue(out var item))
        {
            state = PresenterState.Dismiss;
            return;
        }

        var isLast = hiddenItems.Count == 0;
        // A titled line gets no head start even when it is last, since HoldForOthers sets the
        // timer back to 0 during its title animation.
        Idle_RewardDisplayTimer = isLast && item is PostGameRewardItem ? Idle_LessTimeForLastItem : 0;
        lastRewardRevealed = item;
        // Only the last item gets the completion action, so it is handed over once, after the
        // other rewards were revealed.
        item.ShowAndGiveReward(isLast ? onCompleteAction : null);
    }
}
