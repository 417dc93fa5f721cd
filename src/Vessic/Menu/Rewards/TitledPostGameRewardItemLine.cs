/*
 * Shows a titled reward in two steps. ShowAndGiveReward stores the completion action and starts
 * the title animation; ActuallyGiveReward then hands that action to the inner reward item, which
 * does the giving.
 */
using GameEffects;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;

namespace Menu;

/// <summary>A reward with a title of its own, which slams in before the reward is shown.</summary>
public class TitledPostGameRewardItemLine : UiComponent, IPostGameRewardItem
{
    public const string IntroState = "Titled Reward Line Intro";

    public Animator TitleTextAreaAnimator = null!;
    public Label TitleText = null!;
    public FxPackageController TextSlamFX = null!;
    public PostGameRewardItem PostGameRewardItem = null!;

    private Action? onCompleteAction;

    public bool IsAnimatingIn { get; private set; }

    public bool BlockingSkipInteraction => PostGameRewardItem.BlockingSkipInteraction;

    public void Init(TitledReward titled, RewardSet set)
    {
        TitleText.Text = titled.Title;
        PostGameRewardItem.Init(titled.Reward, set);
    }

    public void ShowAndGiveReward(Action? onComplete)
    {
        onCompleteAction = onComplete;
        // A second call during the animation replaces the stored action but does not restart the
        // title.
        if (!IsAnimatingIn)
        {
            IsAnimatingIn = true;
            TitleTextAreaAnimator.Play(IntroState);
        }
    }

    public void DoTextSlamFX() => TextSlamFX.TriggerAll();

    public void ActuallyGiveReward()
    {
        PostGameRewardItem.ShowAndGiveReward(onCompleteAction);
        // RewardDisplayer holds its display timer at 0 while this flag is set, so until it is
        // cleared no further reward is revealed.
        IsAnimatingIn = false;
    }
}
